namespace Kolbi.App;

public static partial class Ui
{
    public const string KolbiRig = "rigs/kolbi";

    /// <summary>A rig, with one of its frames fitted into the node. Kolbi's frames are "full", "bust" and "face".</summary>
    public static Node Figure(string rig = KolbiRig, string? frame = null) =>
        new Node().With(new SkeletonView(rig) { Frame = frame });

    /// <summary>A scenery rig that covers its parent.</summary>
    public static Node Scenery(string rig) =>
        new Node().With(new SkeletonView(rig) { Fit = ImageFit.Cover }, new FloorKeeper()).Fill();

    /// <summary>
    /// A space of 1920 units' height in which a room and those who stand in it keep their places. In a taller window it is
    /// scaled up as a whole.
    /// </summary>
    public static Node Stage(params IEnumerable<Node> children) => Layer(children).With(new StageFitter());
}
