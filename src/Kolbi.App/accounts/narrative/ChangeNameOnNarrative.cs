namespace Kolbi.App;

public sealed class ChangeNameOnNarrative : Component
{
    /// <summary>The reply is not read: the main scene shows whatever name the server holds.</summary>
    public Routine ChangeNameToServer(string name)
    {
        var body = ApiSent.ConvertJsonForApi("uid", Service<Authentication>().PlayerId, "name", name);
        StartRoutine(ApiSent.sendApi("editName", body));
        yield return Wait.EndOfFrame;
    }
}
