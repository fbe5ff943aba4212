using System.Globalization;
using SkiaSharp;

namespace Kolbi.App;

public sealed partial class ShareNative
{
    private const string CaptureName = "shared img";

    // The home screen's capture: the area that is copied, its preview, and the card that holds the preview.
    public Node transformRef = null!;
    public Image test01 = null!;
    public Node polaloyObject = null!;

    // The same for the death-by-AI game, which sets the area and the controls that stay out of the picture.
    public Node transformRef2 = null!;
    public Image test02 = null!;
    public Node polaloyObject2 = null!;

    /// <summary>Controls that a narrow window moves into the copied area.</summary>
    public List<Node> KeptOutOfPictures = [];

    public SKImage? sharePicFromMainMenu;
    public string sharePicFromMainMenuFilePath = "";

    public void ShareFromMainMenu() => StartRoutine(TakeScreenshotMainMenu());

    public void ShareFromDBA() => StartRoutine(TakeScreenshotDBA());

    public Routine TakeScreenshotMainMenu() => Capture(transformRef, test01, polaloyObject);

    public Routine TakeScreenshotDBA()
    {
        var answers = Hub.minigameController.rPS.dBAManger.AnswerSubGroup;
        answers.Hide();
        try
        {
            foreach (var wait in Capture(transformRef2, test02, polaloyObject2))
                yield return wait;
        }
        finally
        {
            answers.Show();
        }
    }

    public void SaveImage()
    {
        if (sharePicFromMainMenu is null)
            return;

        var moment = DeviceNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture);
        var hash = moment.Aggregate(17, (sum, digit) => unchecked(sum * 31 + digit));
        Album.Save($"Kolbi Daily{Math.Abs((long)hash)}", sharePicFromMainMenu.ToPng()).Forget();
    }

    protected override void OnDestroy() => Keep(null);

    private Routine Capture(Node frame, Image preview, Node card)
    {
        yield return Wait.EndOfFrame;

        var area = frame.ScreenRect;
        KeptOutOfPictures.ForEach(control => control.Opacity = 0);
        var picture = Runtime.Current.Capture(area);
        KeptOutOfPictures.ForEach(control => control.Opacity = 1);
        Keep(picture);
        Log.Info($"test corner = {area.Width} = = {area.Height}");
        sharePicFromMainMenuFilePath = WriteToCache(CaptureName, picture);
        preview.Replace(picture);
        card.Show();
    }

    private void Keep(SKImage? picture)
    {
        sharePicFromMainMenu?.Dispose();
        sharePicFromMainMenu = picture;
    }
}
