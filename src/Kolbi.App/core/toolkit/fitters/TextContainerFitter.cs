namespace Wexo;

/// <summary>Keeps a box exactly as tall as the first text on or below it.</summary>
public class TextContainerFitter : Component
{
    private float m_PreferredHeight;

    public Label? Text => field ??= Node.Find<Label>();

    public Node Rect => Node;

    /// <summary>The rectangle of <see cref="Text"/>.</summary>
    public Node? TextRect => Text?.Node;

    /// <summary>The height that was last applied.</summary>
    public float PreferredHeight => m_PreferredHeight;

    public virtual void SetHeight()
    {
        if (Text is null)
            return;

        m_PreferredHeight = Text.PreferredHeight;
        Node.Height = m_PreferredHeight;
        SetDirty();
    }

    public virtual bool IsActive() => IsShown;

    public void SetDirty()
    {
        if (IsActive())
            Node.InvalidateLayout();
    }

    protected override void OnShow() => SetHeight();

    protected override void OnStart() => SetHeight();

    protected override void OnUpdate()
    {
        if (Text is not null && Text.PreferredHeight != m_PreferredHeight)
            SetHeight();
    }

    protected override void OnResize() => SetDirty();
}
