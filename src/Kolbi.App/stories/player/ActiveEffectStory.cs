namespace Kolbi.App;

/// <summary>One overlay of a story's stage: a blur, a picture over all of it, or a picture that pops up.</summary>
public sealed class ActiveEffectStory : Component
{
    public Image bgChat = null!;

    public void ActiveBlur() => Node.Show();

    public void DisableBlur() => Node.Hide();

    public void ActiveBGChat(Sprite? _Bg)
    {
        bgChat.Sprite = _Bg;
        Node.Show();
    }

    public void DisableBGChat() => Node.Hide();

    public void ActiveImagePop(Sprite? _Bg)
    {
        bgChat.Sprite = _Bg;
        bgChat.SetNativeSize();
        Node.Show();
    }

    public void DisableImagePopt() => Node.Hide();
}
