using Kolbi.App;

namespace ClassManager;

/// <summary>One death-by-AI scenario. Line i of scenario n is the text "DBA_n_i"; see <see cref="NarrativeDBA"/>.</summary>
public sealed class DBAStoryStuck
{
    /// <summary>The first background, then one for each entry of <see cref="chagebgAfter"/>.</summary>
    public Sprite[] dbaBG = [];

    /// <summary>A second card, which states the rule, follows the title card.</summary>
    public bool isIntro;

    public bool isChangeBG;

    /// <summary>The key of the question above the answer field.</summary>
    public string Opening = "";

    /// <summary>The key of the summary on the title card and above the verdict.</summary>
    public string Opening_m = "";

    /// <summary>The lines at which the next background shows, ascending.</summary>
    public int[] chagebgAfter = [];

    /// <summary>Monday first, as the server numbers them.</summary>
    public static DBAStoryStuck[] Week() =>
    [
        Scenario(1, "printer", turnsAt: 3, statesRule: true),
        Scenario(2, "balloon", turnsAt: 1),
        Scenario(3, "museum", turnsAt: 2),
        Scenario(4, "cable-car", turnsAt: 3),
        Scenario(5, "station", turnsAt: 2),
        Scenario(6, "living-room", turnsAt: 3, statesRule: true),
        Scenario(7, "dragon", turnsAt: 2),
    ];

    private static DBAStoryStuck Scenario(int number, string place, int turnsAt, bool statesRule = false) => new()
    {
        dbaBG = [Sprite.Load($"art/games/scenarios/{place}-1.svg"), Sprite.Load($"art/games/scenarios/{place}-2.svg")],
        isIntro = statesRule,
        isChangeBG = true,
        Opening = $"DBA_Opening_{number}",
        Opening_m = $"DBA_Summary_{number}",
        chagebgAfter = [turnsAt],
    };
}
