using System.Globalization;

namespace Kolbi.App;

public sealed partial class GameManager
{
    /// <summary>Cumulative relationship points: level L runs from entry L - 1 to entry L.</summary>
    public readonly int[] levelStep =
    [
        0, 200, 300, 450, 675, 1013, 1267, 1584, 1980, 2475,
        3094, 3868, 4835, 6044, 7555, 12844, 21835, 37120, 63104, 107277,
    ];

    public string GetPlayerRankText()
    {
        Log.Info("GetPlayerRankText " + playerData.personalData.PlayerRank);
        return GetPlayerRankText((int)ReadNumber(playerData.personalData.PlayerRank));
    }

    /// <summary>The text key of a rank.</summary>
    public string GetPlayerRankText(int _lv) => _lv switch
    {
        < 6 => "Relationship_Lv1",
        <= 10 => "Relationship_Lv2",
        <= 15 => "Relationship_Lv3",
        _ => "Relationship_Lv4",
    };

    public float GetPlayerCurrentLevelExpForFillamount() =>
        GetPlayerCurrentLevelExpForFillamount(playerData.personalData.PlayerLevel, playerData.personalData.PlayerRelation);

    /// <summary>Empty at level 0 and full beyond the table; otherwise not clamped.</summary>
    public float GetPlayerCurrentLevelExpForFillamount(int _lv, string? exp)
    {
        if (_lv < 1 || _lv >= levelStep.Length)
            return _lv < 1 ? 0 : 1;
        return (ReadNumber(exp) - levelStep[_lv - 1]) / (levelStep[_lv] - levelStep[_lv - 1]);
    }

    /// <summary>The points gained within the stored level.</summary>
    public int GetPlayerCurrentLevelExp() =>
        (int)ReadNumber(playerData.personalData.PlayerRelation)
        - levelStep[Math.Clamp(playerData.personalData.PlayerLevel - 1, 0, levelStep.Length - 1)];

    private static float ReadNumber(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
