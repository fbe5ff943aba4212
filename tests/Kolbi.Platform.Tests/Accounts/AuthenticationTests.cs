/*
 * Exercises guest sign-in, kept sessions, provider accounts and cloud files through a
 * PlatformHost, whose network can be cut, told what to answer and asked which requests it saw.
 * Each service call goes through the host's engine: Run awaits it there, and FailureOf expects it
 * to throw and returns the error code. host.Restart starts the program again on the same data
 * folder, and its callback can change files or options for the next start. The session file in
 * that folder is what lets a player be resumed.
 */
using System.Net;
using System.Text;

namespace Kolbi.Platform.Tests;

public sealed class AuthenticationTests : IDisposable
{
    private const string Password = "correct horse";

    private readonly PlatformHost host = new();

    /// <summary>
    /// Looked up at each use, so that no test holds on to an instance from before a restart.
    /// </summary>
    private Authentication Auth => host.Get<Authentication>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_guest_is_resumed_after_a_restart_and_kept_while_offline()
    {
        Run(Auth.SignInAnonymouslyAsync);
        var guest = Auth.PlayerId;
        host.Restart();
        // The kept session already names the player, but IsSignedIn stays false until a sign-in
        // has gone through.
        Assert.Equal((guest, false), (Auth.PlayerId, Auth.IsSignedIn));

        var failures = 0;
        Auth.SignInFailed += _ => failures++;
        using (host.Network.Disconnect())
            Assert.Equal(ServiceError.Unreachable, FailureOf(Auth.SignInAnonymouslyAsync));
        // A 401 with a web page as its body, as a public network may send, must not pass for the
        // service refusing the session: the same guest signs in below.
        using (host.Network.Answer("/auth/session", "<html>Sign in to this network</html>", HttpStatusCode.Unauthorized))
            FailureOf(Auth.SignInAnonymouslyAsync);

        Run(Auth.SignInAnonymouslyAsync);
        Assert.Equal((guest, true, 2), (Auth.PlayerId, Auth.IsSignedIn, failures));
    }

    [Fact]
    public void Signing_out_kills_the_token_and_a_refused_session_is_forgotten()
    {
        Run(Auth.SignInAnonymouslyAsync);
        var guest = Auth.PlayerId;
        var file = Path.Combine(host.Options.DataDir!, "session.json");
        // Copied now because signing out deletes the file.
        var stolen = File.ReadAllText(file);
        host.Engine.Do(() => Auth.SignOut(clearCredentials: true)).Step();
        Assert.False(File.Exists(file));

        // Puts the old session back for the next start to find. Its token died with the sign-out,
        // so signing in ends in SessionRefused and raises Expired.
        host.Restart(() => File.WriteAllText(file, stolen));
        var expired = false;
        Auth.Expired += () => expired = true;
        Assert.Equal(ServiceError.SessionRefused, FailureOf(Auth.SignInAnonymouslyAsync));
        Assert.True(expired);

        // The refused session is gone by now, so the same call makes a new guest instead of
        // failing again.
        Run(Auth.SignInAnonymouslyAsync);
        Assert.NotEqual(guest, Auth.PlayerId);
    }

    [Fact]
    public void A_double_press_makes_one_guest()
    {
        // WhenAll waits for both calls before it throws, so the one that succeeds has also
        // finished when the next lines look.
        Assert.Equal(
            ServiceError.AlreadySignedIn,
            FailureOf(() => Task.WhenAll(Auth.SignInAnonymouslyAsync(), Auth.SignInAnonymouslyAsync())));
        Assert.True(Auth.IsSignedIn);
        Assert.Single(host.Network.Requests("/auth/guest"));
    }

    [Fact]
    public void Another_host_is_not_given_the_kept_session()
    {
        Run(Auth.SignInAnonymouslyAsync);
        host.Restart(() => host.Options.Hosts.Auth = "auth.example");
        Assert.False(Auth.HasKeptSession);
        // The session was withheld from the other host, not deleted: with the first host back, it
        // is found again.
        host.Restart(() => host.Options.Hosts.Auth = null);
        Assert.True(Auth.HasKeptSession);
    }

    [Fact]
    public void The_prompt_is_asked_again_with_the_reason_until_it_works_or_is_cancelled()
    {
        var first = new ScriptedPrompt(
            new(" ", Password, true), new("mali", Password, false), new("mali", "short", true), new("mali", Password, true));
        Assert.Equal("mali", SignInAtProvider(first)?.Name);
        // Each entry is why the answer before it failed: None at first, then the blank name, the
        // unknown "mali" with false, and the password "short". The fourth answer works, so there
        // is no fifth entry.
        Assert.Equal(
            [AccountProblem.None, AccountProblem.InvalidName, AccountProblem.UnknownName, AccountProblem.WeakPassword],
            first.Problems);

        // The account made above exists now, so the password is wrong. The prompt then runs out of
        // answers, which cancels, and the result is null.
        var second = new ScriptedPrompt(new AccountAnswer("mali", "wrong password", true));
        Assert.Null(SignInAtProvider(second));
        Assert.Equal(AccountProblem.WrongPassword, second.Problems[^1]);
        Assert.True(first.IsClosed && second.IsClosed);
    }

    [Fact]
    public void A_linked_account_leads_back_to_its_player_and_their_files_only()
    {
        var token = SignInAtProvider(new ScriptedPrompt(new AccountAnswer("mali", Password, true)))!.Token;
        var files = host.Get<CloudFiles>();
        Run(Auth.SignInAnonymouslyAsync);
        var owner = Auth.PlayerId;
        Run(() => Auth.LinkAsync(Provider.Google, token));
        Run(() => files.SaveAsync("SaveData", new MemoryStream("mine"u8.ToArray())));
        host.Engine.Do(() => Auth.SignOut(clearCredentials: true));
        Assert.Equal(ServiceError.NotSignedIn, FailureOf(() => files.LoadAsync("SaveData")));

        // This is a second guest: it sees none of the owner's files and cannot take over the
        // owner's provider account.
        Run(Auth.SignInAnonymouslyAsync);
        Assert.Equal(ServiceError.NoSuchFile, FailureOf(() => files.LoadAsync("SaveData")));
        Assert.Equal(ServiceError.AlreadyLinked, FailureOf(() => Auth.LinkAsync(Provider.Google, token)));
        Assert.Equal(ServiceError.AlreadySignedIn, FailureOf(() => Auth.SignInWithAsync(Provider.Google, token)));
        // Deleting the second guest also signs it out, without which the next sign-in would fail
        // with AlreadySignedIn.
        Run(Auth.DeleteAccountAsync);
        Assert.Equal((null, false), (Auth.PlayerId, Auth.IsSignedIn));

        Run(() => Auth.SignInWithAsync(Provider.Google, token));
        Assert.Equal(owner, Auth.PlayerId);
        Assert.Equal("mine", new StreamReader(host.Engine.Await(() => files.LoadAsync("SaveData"))).ReadToEnd());
        Assert.NotNull(Auth.LinkedId(Provider.Google));
        Run(() => Auth.UnlinkAsync(Provider.Google));
        Assert.Null(Auth.LinkedId(Provider.Google));

        // Looks at the files directly in the data folder, not in its subfolders, and at the log:
        // neither the token nor the password may stand there in plain text.
        var written = Directory.GetFiles(host.Options.DataDir!, "*.json").Select(file => File.ReadAllText(file, Encoding.UTF8));
        Assert.DoesNotContain(written.Concat(host.Engine.Log.Lines), text => text.Contains(token) || text.Contains(Password));
    }

    private ProviderCredential? SignInAtProvider(IAccountPrompt prompt) =>
        host.Engine.Await(() => host.Get<SignInProviders>().SignInAsync(Provider.Google, prompt));

    private void Run(Func<Task> start) => host.Engine.Await(start);

    /// <summary>
    /// Assert.Throws accepts only the exact type, so the engine has to throw the task's own
    /// exception, not an AggregateException around it.
    /// </summary>
    private ServiceError FailureOf(Func<Task> start) => Assert.Throws<ServiceException>(() => Run(start)).Code;
}
