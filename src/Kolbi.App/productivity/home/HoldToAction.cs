namespace Kolbi.App;

/// <summary>Turns taps and strokes on the home screen into Kolbi's reactions.</summary>
public sealed class HoldToAction(MainMenuControll home) : Component
{
    public bool isTouchable = true;

    private bool strokesRoom;

    public void TouchCharacter()
    {
        if (home.isHolding || home.isPet)
            return;

        var hub = GameManager.instance;
        StartRoutine(home.TouchReaction());
        hub.soundManager.PlaySound(hub.GetRandomTalkState([_NameSound.Touch1, _NameSound.Touch2, _NameSound.Touch3]));
        Log.Info("Character Touched");
    }

    public void PetCharacter() => Log.Info("Character Petted");

    protected override void OnStart() => Input.MultiTouch = false;

    protected override void OnUpdate()
    {
        // A stroke counts anywhere in the room, but not on a page or sheet that lies over it.
        if (Input.Touches is [{ Phase: TouchPhase.Began } first])
            strokesRoom = HitTest.Top(first.Position)?.SelfAndAncestors().Contains(home.Node) == true;

        home.isPet = strokesRoom && Input.Touches is [{ Phase: TouchPhase.Moved }];
        home.CountPet = home.isPet ? home.CountPet + 1 : 0;
    }

    protected override void OnHide() => home.isPet = strokesRoom = false;
}
