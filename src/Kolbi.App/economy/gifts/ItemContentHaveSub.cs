namespace Kolbi.App;

/// <summary>A section of a list that folds away.</summary>
public sealed class ItemContentHaveSub : Component
{
    public bool isOpen;
    public bool isOpenStart;

    /// <summary>The closed height, taken at the start.</summary>
    public float Origin;

    /// <summary>The open height.</summary>
    public float SubW;

    public Node SubObj = null!;
    public Node ArrowU = null!;
    public Node ArrowD = null!;
    public Node ObjResize = null!;

    public void OpenCloseSub()
    {
        isOpen = !isOpen;
        ArrowU.Active = !isOpen;
        ArrowD.Active = SubObj.Active = isOpen;
        ChangeW(isOpen ? SubW : Origin);
    }

    public void ChangeW(float size) => ObjResize.Height = size;

    protected override void OnStart()
    {
        Origin = ObjResize.Height;
        if (isOpenStart)
            OpenCloseSub();
    }
}
