namespace ClassManager;

/// <summary>The account as the server holds it.</summary>
public sealed class LoginOpt
{
    public string? userId;
    public List<ItemsTotal> allItem = [];
    public string? name;
    public string? relationLv;
    public string? relationPoint;
    public string? relationRank;
}
