namespace Kolbi.App;

/// <summary>Ends a user's presence on the device, after which the app starts as on its first launch.</summary>
public sealed class AccountManager : Component
{
    public JumpToScene jumpToScene = null!;
    public Node LogoutQuestion = null!;
    public Node GuestLogoutQuestion = null!;
    public Node UnsavedQuestion = null!;
    public Node DeleteQuestion = null!;

    /// <summary>The server has deleted the player, but the sign-in account is still there.</summary>
    public Node DeletionUnfinished = null!;

    private static Authentication Auth => Service<Authentication>();

    public void AskToLogOut() => (LinkAccountManager.IsGuest ? GuestLogoutQuestion : LogoutQuestion).Show();

    /// <summary>A pending save goes out first. When it cannot, the user decides.</summary>
    public void LogoutAll() => SaveThenLogOut().Forget();

    public void LogoutWithoutSaving()
    {
        Hub.trackingEventManager.LogoutEvent();
        Auth.SignOut(clearCredentials: true);
        LeaveDevice();
    }

    public void DeleteAccount()
    {
        Hub.trackingEventManager.DeleteUserEvent();
        DeleteAtServer(ShowOverlay()).Forget();
    }

    public void RetryDeletion() => DeleteProcess(ShowOverlay()).Forget();

    /// <summary>What follows the server's confirmation.</summary>
    public async Task DeleteProcess(Node temp)
    {
        // A save would now bring the deleted record back.
        Hub.isLoadSaveDone = false;
        Hub.ClearAllNotification();
        DeletionUnfinished.Hide();
        try
        {
            await Auth.DeleteAccountAsync();
            LeaveDevice();
        }
        catch (ServiceException error)
        {
            Log.Error(error);
            DeletionUnfinished.Show();
        }
        finally
        {
            temp.Destroy();
        }
    }

    /// <summary>Starts over with the sign-in and the settings kept.</summary>
    public void JunpSceneZero()
    {
        Hub.Node.SurvivesSceneLoads = false;
        jumpToScene.JumptoSceneWithIndex(SceneNames.BootIndex);
    }

    private static Node ShowOverlay() => Hub.loadingUI.Spawn(Hub.PopLoadScreen).Node;

    private async Task SaveThenLogOut()
    {
        var overlay = ShowOverlay();
        var saved = await Hub.FlushSaveAsync();
        overlay.Destroy();
        if (saved)
            LogoutWithoutSaving();
        else
            UnsavedQuestion.Show();
    }

    private async Task DeleteAtServer(Node overlay)
    {
        // No upload may still be on its way when the record is deleted.
        await Hub.FlushSaveAsync();
        var deleted = false;
        await Wait.For(Hub.apiManager.DeleteUser(isDelete => deleted = isDelete));
        if (deleted)
        {
            await DeleteProcess(overlay);
            return;
        }

        overlay.Destroy();
        WarningBoxes.Show("Delete_Failed");
    }

    private void LeaveDevice()
    {
        Hub.isLoadSaveDone = false;
        Hub.ClearAllNotification();
        foreach (var provider in Enum.GetValues<Provider>())
            Service<SignInProviders>().SignOut(provider);
        Hub.DeleteSave();
        Service<SettingsStore>().DeleteAll();
        JunpSceneZero();
    }
}
