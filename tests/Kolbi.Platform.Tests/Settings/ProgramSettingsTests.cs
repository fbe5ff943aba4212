/*
 * Checks how settings are read from the command line, and what the program says about one it
 * cannot accept. Read sends the words through ProgramSettings.Arguments, which brings them into
 * the form --Name=value, and then gives ProgramSettings.Check a lookup by name. Either step may
 * throw the SettingException. Other tests call Check directly with a lookup that knows a single
 * name, or go through the help text in each language.
 */
namespace Kolbi.Platform.Tests;

public sealed class ProgramSettingsTests
{
    private const string English = "English";

    /// <summary>
    /// A true-or-false setting without a value becomes true instead of swallowing "--DataDir".
    /// Names are matched whatever their case and come out in the listed spelling, so "--ai:model"
    /// gives Ai:Model.
    /// </summary>
    [Theory]
    [InlineData("--FilmedOpponent --DataDir X", "FilmedOpponent=true DataDir=X")]
    [InlineData("--ai:model m --FilmedOpponent=false", "Ai:Model=m FilmedOpponent=false")]
    [InlineData("--DataDir=a=b --Hosts:Api https://api.example.org/", "DataDir=a=b Hosts:Api=https://api.example.org/")]
    [InlineData("--Hosts:Voice voice.example.org:8443 --Ai:Endpoint http://127.0.0.1:8080/v1",
        "Hosts:Voice=voice.example.org:8443 Ai:Endpoint=http://127.0.0.1:8080/v1")]
    public void A_missing_value_is_never_taken_from_the_next_setting(string arguments, string read) =>
        Assert.Equal(read, string.Join(" ", Read(arguments).Select(setting => $"{setting.Key}={setting.Value}")));

    /// <summary>
    /// The expected text may stop early, as only the start of the message is compared. In
    /// "--Ai:Model --DataDir X" the next setting is not taken as the missing value, so the
    /// complaint is about Ai:Model.
    /// </summary>
    [Theory]
    [InlineData("--FilmedOpponent yes", "the setting FilmedOpponent is \"yes\", but it must be true or false.")]
    [InlineData("--Ai:Endpoint 127.0.0.1:8080/v1", "the setting Ai:Endpoint is \"127.0.0.1:8080/v1\", but it must be a web address")]
    [InlineData("--TextsUrl file:///etc/passwd", "the setting TextsUrl is \"file:///etc/passwd\", but it must be a web address")]
    [InlineData("--Hosts:Voice voice.example.org/v1", "the setting Hosts:Voice is \"voice.example.org/v1\", but it must be a host name")]
    [InlineData("--NewestAppVersion soon", "the setting NewestAppVersion is \"soon\", but it must be a version number")]
    [InlineData("--Ai:Modle m", "there is no setting called Ai:Modle.")]
    [InlineData("--DataDir X stray", "\"stray\" is not a setting.")]
    [InlineData("--Ai:Model --DataDir X", "the setting Ai:Model was given no value.")]
    [InlineData("--DataDir", "the setting DataDir was given no value.")]
    [InlineData("--DataDir=", "the setting DataDir was given no value.")]
    public void A_bad_setting_is_one_line_that_names_it_its_value_and_what_it_may_be(string arguments, string said)
    {
        var error = Assert.Throws<SettingException>(() => Read(arguments));
        Assert.StartsWith("Kolbi cannot start: " + said, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_value_from_the_environment_or_a_file_is_checked_too()
    {
        // The lookup takes the place of the environment or a file; null means that a setting was
        // not given.
        var error = Assert.Throws<SettingException>(() =>
            ProgramSettings.Check(name => name == "Hosts:Api" ? "api.example.org:port" : null, English));
        Assert.Contains("Hosts:Api", error.Message);
    }

    /// <summary>
    /// Only the end is compared, which leaves the opening words of each language free.
    /// </summary>
    [Theory]
    [InlineData("Thai", "การตั้งค่า FilmedOpponent เป็น \"yes\" แต่ต้องเป็น true หรือ false")]
    [InlineData("Japanese", "設定 FilmedOpponent の値「yes」は使えません。「true」か「false」を指定してください。")]
    public void The_line_is_in_the_language_of_the_system(string language, string said) => Assert.EndsWith(said,
        Assert.Throws<SettingException>(() => ProgramSettings.Check(name => name == "FilmedOpponent" ? "yes" : null, language)).Message);

    [Theory]
    [InlineData("Thai")]
    [InlineData(English)]
    [InlineData("Japanese")]
    public void The_help_gives_every_setting_one_line(string language)
    {
        var lines = ProgramSettings.Help(language).Split('\n');
        Assert.All(ProgramSettings.All, setting =>
        {
            // The space after the name keeps a setting from also matching the line of a longer
            // name that begins the same way.
            var line = Assert.Single(lines, line => line.StartsWith($"  --{setting.Name} ", StringComparison.Ordinal));
            // Asks for more than the bare name: for DataDir, with 7 letters, the trimmed line
            // needs at least 28 characters.
            Assert.True(line.Trim().Length > setting.Name.Length + 20, line);
        });
        Assert.Contains(lines, line => line.StartsWith("  -h, --help", StringComparison.Ordinal));
    }

    private static Dictionary<string, string> Read(string arguments)
    {
        // Drops the two dashes and cuts at the first equals sign only, so "--DataDir=a=b" gives
        // DataDir and "a=b". A setting given twice would make ToDictionary throw.
        var read = ProgramSettings.Arguments(arguments.Split(' '), English)
            .Select(argument => argument[2..].Split('=', 2))
            .ToDictionary(setting => setting[0], setting => setting[1]);
        // GetValueOrDefault returns null for a setting that is not among the arguments, which
        // Check takes as not given.
        ProgramSettings.Check(read.GetValueOrDefault, English);
        return read;
    }
}
