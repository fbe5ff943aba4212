/*
 * Checks how fetching ahead and loading work together on one path. Prefetch runs a reader in
 * advance, and Load takes its result or its failure, or runs its own reader when there is nothing
 * to take. Readers that should not run either throw or return a text of their own, so a wrong path
 * through the library shows in the loaded text. The same file name exists in a shipped and a
 * mounted folder with different contents, which tells the two apart.
 */
namespace Kolbi.Engine.Tests.Content;

public sealed class ContentLibraryTests : IDisposable
{
    private readonly DirectoryInfo shipped = Directory.CreateTempSubdirectory("kolbi-content-");
    private readonly DirectoryInfo mounted = Directory.CreateTempSubdirectory("kolbi-mounted-");
    private readonly ContentLibrary content;

    public ContentLibraryTests()
    {
        File.WriteAllText(Path.Combine(shipped.FullName, "list.json"), "shipped");
        File.WriteAllText(Path.Combine(mounted.FullName, "list.json"), "mounted");
        content = new ContentLibrary(shipped.FullName);
    }

    [Fact]
    public void A_load_takes_what_was_fetched_ahead_and_the_file_is_read_once()
    {
        var reads = 0;
        content.Prefetch("list.json", path =>
        {
            // The fetch may run on another thread, hence the interlocked count.
            Interlocked.Increment(ref reads);
            return new Holder(content.ReadText(path));
        });
        // The type is spelled out because a lambda that only throws gives the compiler nothing to
        // infer it from. A second fetch of a path already being fetched has to be dropped, or its
        // exception would reach the load below.
        content.Prefetch<Holder>("list.json", _ => throw new InvalidOperationException("A second fetch ran."));

        Assert.Equal("shipped", content.Load("list.json", _ => new Holder("read here")).Text);
        Assert.Equal("shipped", content.Load("list.json", _ => new Holder("read again")).Text);
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_failed_fetch_fails_the_load_with_the_path_and_the_next_load_tries_again()
    {
        // The exception does not come out of Prefetch; it is kept for the load that asks for the
        // path.
        content.Prefetch<Holder>("list.json", _ => throw new FormatException("it is empty."));

        var error = Assert.Throws<ContentException>(() => content.Load("list.json", _ => new Holder("unused")));
        Assert.Contains("list.json", error.Message);
        Assert.Contains("it is empty.", error.Message);
        // The failure is handed out once and then forgotten, so this load runs its own reader.
        Assert.Equal("read", content.Load("list.json", _ => new Holder("read")).Text);
    }

    [Fact]
    public void A_mount_after_the_fetch_wins_over_what_was_fetched_from_the_file_that_it_hides()
    {
        using var fetched = new ManualResetEventSlim();
        content.Prefetch("list.json", path =>
        {
            var text = content.ReadText(path);
            fetched.Set();
            return new Holder(text);
        });
        // The fetch must have read the shipped text before the mount. Otherwise it could read the
        // mounted file by itself, and the test would pass without showing that a stale result is
        // thrown away.
        fetched.Wait();
        content.Mount(mounted.FullName);

        Assert.Equal("mounted", content.Load("list.json", path => new Holder(content.ReadText(path))).Text);
    }

    [Fact]
    public void What_is_loaded_already_is_not_fetched_again()
    {
        content.Load("list.json", _ => new Holder("first"));
        content.Prefetch<Holder>("list.json", _ => throw new InvalidOperationException("It was fetched again."));

        // Neither the later fetch nor this reader replaces what the first load kept.
        Assert.Equal("first", content.Load("list.json", _ => new Holder("second")).Text);
    }

    public void Dispose()
    {
        // The library goes first, while the folders that it reads from still exist.
        content.Dispose();
        shipped.Delete(recursive: true);
        mounted.Delete(recursive: true);
    }

    private sealed record Holder(string Text);
}
