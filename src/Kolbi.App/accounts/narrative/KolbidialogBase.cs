namespace Kolbi.App;

/// <summary>One step of the introduction in bubbles. Its text is the key "Narrative_Dialog" with the step's number.</summary>
public sealed record KolbidialogBase(KolbiChatAnimName AnimationInDialog);
