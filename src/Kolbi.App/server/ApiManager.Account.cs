namespace Kolbi.App;

// The account and its mirror in the player record.
public sealed partial class ApiManager
{
    public void CreateUser() => Send("register", Body());

    /// <param name="isDone">Told whether the account could be read.</param>
    public RoutineHandle getUserInfo(Action<bool>? isDone = null) =>
        Send("getUserInfo", Body().Text("version", AppVersion), reply =>
        {
            var stored = StoreAccount(RecordJson.Read<LoginOpt>(reply));
            isDone?.Invoke(stored);
        });

    /// <summary>Ends once the account has been read.</summary>
    public async Task GetAllPlayerProfile() => await Wait.For(getUserInfo());

    /// <summary>The name that shows afterwards is the one the server holds, whether or not it took the new one.</summary>
    /// <param name="sent">Gets whether the server was reached, which the account read after it does not tell.</param>
    public Routine ChangeNameToServer(string name, Action<bool>? sent = null)
    {
        var body = ApiSent.ConvertJsonForApi("uid", Service<Authentication>().PlayerId, "name", name);
        yield return Wait.For(StartRoutine(ApiSent.sendApi("editName", body, (_, reached) => sent?.Invoke(reached))));
        yield return Wait.For(getUserInfo());
        Hub.mainMenuControll.ResetPlayerDataMainmenu();
        yield return Wait.EndOfFrame;
    }

    /// <returns>The request, because a reply that is neither "pass" nor "fail" ends it without a call.</returns>
    public RoutineHandle DeleteUser(Action<bool> isDelete) => Send("deleteUser", Body(), reply =>
    {
        if (reply is Replies.Pass or ApiSent.Fail)
            isDelete(reply == Replies.Pass);
    });

    public void CompleteTutorial() => SendForWord("completeTutorial", Body(), stored => Log.Info($"CompleteTutorial = {stored}"));

    /// <summary>The server's word for a finished tutorial is "true"; "pass" is taken as well.</summary>
    public void CheckCompleteTutorial(Action<bool> callback) =>
        Send("checkTutorial", Body(), reply => callback(reply is Replies.Pass or "true"));

    private static bool StoreAccount(LoginOpt? account)
    {
        if (account is not { userId.Length: > 0 } || Replies.Integer(account.relationLv) is not { } level)
            return false;

        Personal.PlayerId = account.userId;
        Personal.PlayerName = account.name;
        Personal.PlayerLevel = level;
        Personal.PlayerRelation = account.relationPoint;
        Personal.PlayerRank = account.relationRank;
        Hub.Save();
        return true;
    }
}
