/*
 * Gives the scenes' names, and indexes for three of them; Narrative has only a name here.
 */
namespace Kolbi.App;

public static class SceneNames
{
    public const string Boot = "StartGame";
    public const string Login = "LoginScene";
    public const string Main = "MainMenu";
    public const string Narrative = "StartGameNarrative";

    public const int BootIndex = 0;
    public const int LoginIndex = 1;
    public const int MainIndex = 2;
}
