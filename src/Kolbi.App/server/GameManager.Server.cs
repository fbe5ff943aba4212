/*
 * Holds the hub's ApiManager, which must be assigned before use.
 */
namespace Kolbi.App;

public sealed partial class GameManager
{
    public ApiManager apiManager = null!;
}
