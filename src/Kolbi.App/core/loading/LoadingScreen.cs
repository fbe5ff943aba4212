/*
 * Builds the node tree of the loading cover and hands its slider, label and pictures to a
 * LoadingSingleton, which drives them from then on.
 */
namespace Kolbi.App;

public static class LoadingScreen
{
    private const int InFrontOfScenes = 100;

    public static Node Build()
    {
        var loading = new LoadingSingleton
        {
            imageArray =
                [.. new[] { "points", "heart", "token", "call-time" }.Select(name => Sprite.Load($"art/common/{name}.svg"))],
        };
        var card = Ui.Card(
            Ui.Row(
                Space.M,
                Ui.Picture().Sized(Metrics.Target).Assign<Image>(out var picture),
                Ui.Heading("Loading_Title").Grow(),
                Ui.Body().Bold().Tinted(Palette.AccentText).Assign(out loading.ProgressText)),
            Ui.ProgressSlider().Assign(out loading.progressBar),
            Ui.Caption("Loading_Hint"));
        loading.targetImage = picture;

        var screen = Ui.Screen("Loading", Ui.Backdrop(BootScreen.BackdropPath), BootScreen.Logo(), card.AtBottom(280, sides: 96));
        // The cover starts hidden, and each showing starts the picture cycle anew, since
        // CyclePictures ends once LoadingObj is no longer shown. The component sits on the outer
        // node, not on the one that is hidden.
        loading.LoadingObj = screen.Hidden().OnShown(loading.StartPictureCycle);
        return new Node("LoadingScreen", screen).With(new Canvas { Order = InFrontOfScenes }, loading);
    }
}
