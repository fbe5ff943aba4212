/*
 * Checks in which order nodes and their components hear lifecycle calls, and how scene loads
 * replace whole trees. Tests build nodes through Probed, whose Probe component reports each
 * callback as "name stage" into the shared calls list. Take joins that list into one string and
 * empties it, so an assertion covers just what happened since the previous Take. Host drives the
 * frames, and Host.Show already runs one, which is why the first expected string reaches update
 * and late without a Step.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Scenes;

public sealed class LifecycleTests : HostTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_tree_is_created_whole_then_shown_started_and_updated()
    {
        var child = Probed("b");
        Host.Show(Probed("a").With(child), Probed("hidden").Hidden());
        // Each stage finishes for the whole tree before the next begins, so a child exists by the
        // time its parent is shown. The hidden node adds no entry, not even create.
        Assert.Equal("a create, b create, a show, b show, a start, b start, a update, b update, a late, b late", Take());

        // Start is missing from the next expected string: showing a node again repeats show but
        // not start.
        child.Hide();
        child.Show();
        Host.Step();
        Assert.Equal("b hide, b show, a update, b update, a late, b late", Take());
    }

    [Fact]
    public void A_destroyed_node_lasts_to_the_end_of_the_frame()
    {
        var (child, never) = (Probed("b"), Probed("never shown").Hidden());
        var parent = Probed("a").With(child, never);
        var root = Host.Show(parent);
        Take();

        parent.Destroy();
        parent.Destroy();
        Assert.Single(root.Children);
        // The first step still updates the doomed nodes and then hides and destroys them; the
        // second shows that nothing more is heard. One hide and one destroy per node also prove
        // that the repeated Destroy had no effect.
        Host.Step(2);

        Assert.Equal("a update, b update, a late, b late, a hide, b hide, a destroy, b destroy", Take());
        Assert.Empty(root.Children);
        // The node that was never shown heard no create and hears no destroy, yet it is marked as
        // destroyed with its parent.
        Assert.True(child.IsDestroyed && never.IsDestroyed);
    }

    [Fact]
    public void A_node_that_hides_itself_while_it_is_created_starts_only_when_shown_again()
    {
        var node = Probed("a", ("create", self => self.Hide()));
        Host.Show(node);
        Assert.Equal("a create", Take());

        // Create is not heard again here; the stages held back by the early Hide follow from where
        // they stopped.
        node.Show();
        Host.Step();
        Assert.Equal("a show, a start, a update, a late", Take());
    }

    [Theory]
    [InlineData("create")]
    [InlineData("show")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_failing_handler_is_logged_and_spares_the_others(string stage)
    {
        Host.Log.Expect("broken");
        var root = Host.Show(Probed("a", (stage, _ => throw new InvalidOperationException("broken"))), Probed("b"));
        root.Destroy();
        Host.Step();

        Assert.NotEmpty(Host.Log.Errors);
        // Seven is the number of stages that Probe reports. Distinct is needed because b is
        // updated both in the frame of Show and in the one that destroys it.
        Assert.Equal(7, calls.Where(call => call.StartsWith('b')).Distinct().Count());
    }

    [Fact]
    public void A_load_replaces_all_but_the_survivors_and_forgets_their_services()
    {
        var scenes = Host.Runtime.Scenes;
        var kept = new Node { SurvivesSceneLoads = true };
        scenes.Register("First", () => [Probed("old"), kept]);
        scenes.Register("Skipped", () => [Probed("skipped")]);
        scenes.Register("Last", () => [Probed("new")]);
        Host.Await(() => scenes.Load(0));
        Host.Runtime.Services.Set(scenes.Find<Probe>());
        Take();

        // Both loads are asked for before either is awaited, and both tasks must end. The later
        // request wins, so nothing of "Skipped" is heard between the old scene's end and the new
        // one's start.
        Host.Await(() => Task.WhenAll(scenes.Load("Skipped"), scenes.Load("Last")));

        Assert.StartsWith("old hide, old destroy, new create, new show, new start", Take());
        Assert.Equal("Last", scenes.Current);
        Assert.True(kept.IsShown);
        Assert.Null(Host.Runtime.Services.Find<Probe>());
        Assert.Throws<ArgumentException>(() => Host.Await(() => scenes.Load("Nowhere")));
    }

    [Fact]
    public void A_prepared_scene_is_built_once_and_stays_idle_until_its_load_and_another_load_drops_it()
    {
        var scenes = Host.Runtime.Scenes;
        var builds = 0;
        scenes.Register("First", () => [Probed("old")]);
        scenes.Register("Next", () => [Probed($"next{++builds}")]);
        Host.Await(() => scenes.Load("First"));
        Take();

        scenes.Prepare("Next");
        scenes.Prepare("Next");
        Host.Step();
        Assert.Equal((1, "old update, old late"), (builds, Take()));

        Host.Await(() => scenes.Load("Next"));
        Assert.StartsWith("old hide, old destroy, next1 create, next1 show, next1 start", Take());
        Assert.Equal(1, builds);

        // What was prepared is used once, and a load of another scene leaves it unused.
        scenes.Prepare("Next");
        Host.Await(() => scenes.Load("First"));
        Host.Await(() => scenes.Load("Next"));
        // The counter in the name tells the builds apart: next1 went to the first load, next2 was
        // prepared and then dropped by the load of "First", so this load had to build next3.
        Assert.Contains("next3 create", Take());
        Assert.Throws<ArgumentException>(() => scenes.Prepare("Nowhere"));
    }

    /// <summary>
    /// The call is recorded before the extra action runs, so a handler that throws or hides its
    /// node still leaves its entry. Without an extra, the stage is compared with null and nothing
    /// more happens.
    /// </summary>
    private Node Probed(string name, (string Stage, Action<Node> Act)? extra = null) =>
        new Node(name).With(new Probe((stage, node) =>
        {
            calls.Add($"{name} {stage}");
            if (stage == extra?.Stage)
                extra.Value.Act(node);
        }));

    private string Take()
    {
        var text = string.Join(", ", calls);
        calls.Clear();
        return text;
    }

    private sealed class Probe(Action<string, Node> heard) : Component
    {
        protected override void OnCreate() => heard("create", Node);

        protected override void OnShow() => heard("show", Node);

        protected override void OnStart() => heard("start", Node);

        protected override void OnUpdate() => heard("update", Node);

        protected override void OnLateUpdate() => heard("late", Node);

        protected override void OnHide() => heard("hide", Node);

        protected override void OnDestroy() => heard("destroy", Node);
    }
}
