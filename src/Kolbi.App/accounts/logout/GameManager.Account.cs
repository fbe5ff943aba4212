/*
 * Gives GameManager its reference to the AccountManager that handles logout and deletion.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public AccountManager accountManager = null!;
}
