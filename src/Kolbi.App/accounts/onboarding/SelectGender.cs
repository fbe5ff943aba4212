/*
 * Colours three choices and a done button to show what has been picked. The select methods pass an
 * index and a name to Select, which repaints the choices and keeps the name for confirm to log.
 */
namespace Kolbi.App;

/// <summary>A choice of three that is logged and stored nowhere.</summary>
public sealed class SelectGender : Component
{
    /// <summary>
    /// Also the number of choices: the done button follows them in the list, and the loop in Select
    /// stops before it.
    /// </summary>
    private const int DoneButton = 3;

    public Color selected = Palette.Tint;
    public Color unselect = Palette.Card;
    public Color doneBtn = Palette.AccentText;
    public string? gender;

    /// <summary>Male, female, others, and the done button.</summary>
    public List<Image> image = [];

    public void maleSelect() => Select(0, "Male");

    public void femaleSelect() => Select(1, "Female");

    public void otherSelect() => Select(2, "Others");

    public void confirm() => Log.Info($" Confirm gender is : {gender} ");

    protected override void OnUpdate()
    {
        // Until something is chosen, the done button keeps the look it was built with.
        if (gender is null)
            return;

        image[DoneButton].Color = doneBtn;
        image[DoneButton].Node.Require<Label>().Color = Color.White;
    }

    private void Select(int choice, string name)
    {
        for (var index = 0; index < DoneButton; index++)
            image[index].Color = index == choice ? selected : unselect;
        gender = name;
    }
}
