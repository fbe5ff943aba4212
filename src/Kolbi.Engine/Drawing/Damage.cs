namespace Kolbi.Engine.Drawing;

/// <summary>What a node changed since the last draw.</summary>
[Flags]
internal enum NodeDamage
{
    None = 0,

    /// <summary>Its own graphics, in its own rectangle.</summary>
    Look = 1,

    /// <summary>Its place, its shape, its fade or what is shown of it and below it.</summary>
    Tree = 2,

    /// <summary>Parts of its graphics, which they name when asked.</summary>
    Parts = 4,
}

/// <summary>
/// The nodes that changed since the last draw, or the whole screen. The renderer turns them into the few areas that are
/// drawn again: where each was at the last draw, and where it is now.
/// </summary>
internal sealed class Damage
{
    /// <summary>Beyond this many the next draw takes the whole screen, which is then quicker to find than the parts.</summary>
    private const int MostNodes = 512;

    private readonly List<Node> nodes = [];
    private int foreseeing;
    private int idling;

    public bool Everything { get; private set; } = true;

    /// <summary>Whether anything changed since the last draw that was not foreseen.</summary>
    public bool Unforeseen { get; private set; } = true;

    /// <summary>Whether anything changed since the last draw that was neither foreseen nor idle motion.</summary>
    public bool Lively { get; private set; } = true;

    /// <summary>Changes made until the next call for the same mark with false bear that mark; calls nest.</summary>
    public void Marking(ChangeMark mark, bool begins)
    {
        var step = begins ? 1 : -1;
        if (mark == ChangeMark.Foreseen)
            foreseeing += step;
        else
            idling += step;
    }

    public bool Any => Everything || nodes.Count > 0;

    public IReadOnlyList<Node> Nodes => nodes;

    public void Add(Node node, NodeDamage kind)
    {
        Noted();
        if (Everything || (node.Damage & kind) == kind)
            return;
        if (node.Damage == NodeDamage.None)
            nodes.Add(node);
        node.Damage |= kind;
        if (nodes.Count > MostNodes)
            AddEverything();
    }

    public void AddEverything()
    {
        Noted();
        ForgetNodes();
        Everything = true;
    }

    public void Clear()
    {
        Unforeseen = Lively = false;
        ForgetNodes();
        Everything = false;
    }

    private void Noted()
    {
        Unforeseen |= foreseeing == 0;
        Lively |= foreseeing == 0 && idling == 0;
    }

    private void ForgetNodes()
    {
        nodes.ForEach(node => node.Damage = NodeDamage.None);
        nodes.Clear();
    }
}
