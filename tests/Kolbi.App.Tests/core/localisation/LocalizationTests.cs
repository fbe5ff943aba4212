/*
 * Covers loading text tables from a web address, switching language, and what follows a language
 * in the app. `Load` serves one table from a loopback server to a new `LocalizationManager` and
 * returns it with a label bound to the key "Hi". The tests then change the language or look at the
 * logged error. Tests of fonts and settings use the whole app instead, with its own texts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kolbi.App.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public class LocalizationTests
{
    private const string Json = """{"languages":{"English":{"Hi":"Hello"},"Thai":{"Hi":"สวัสดี"}}}""";
    private const string Xml = "<translations><English><Hi>Hello</Hi></English><Thai><Hi>สวัสดี</Hi></Thai></translations>";
    private const string Missing = "Localized text not found";

    [Theory]
    [InlineData("texts.JSON", Json)]
    [InlineData("texts.xml", Xml)]
    public void ATableFromTheWebFillsLabelsThatFollowTheLanguage(string file, string table)
    {
        using var host = new PlatformHost();
        var (texts, label) = Load(host, file, table);
        Assert.Equal("Hello", label.Text);

        texts.LoadLanguage("Thai");
        Assert.Equal("สวัสดี", label.Text);
        Assert.Equal(Missing, texts.GetLocalizedValue("Bye"));

        // A language the table lacks falls back to `_defaultLanguage`, and the label follows.
        texts.LoadLanguage("Korean");
        Assert.Equal(("English", "Hello"), (texts._selectedLanguage, label.Text));
    }

    /// <summary>
    /// In turn: a query string hides the extension, the server answers 404, the JSON is cut off,
    /// the root element is wrong, and a key occurs twice.
    /// </summary>
    [Theory]
    [InlineData("texts.json?v=2", Json, "File needs .xml or .json extension")]
    [InlineData("texts.json", null, "Cannot load file from web: ")]
    [InlineData("texts.json", "{", "Json")]
    [InlineData("texts.xml", "<texts/>", "translations")]
    [InlineData("texts.xml", "<translations><English><Hi/><Hi/></English></translations>", "Hi")]
    public void ABrokenTableIsLoggedAndLeavesNone(string file, string? table, string error)
    {
        using var host = new PlatformHost();
        host.Engine.Log.Expect(error);

        var (texts, label) = Load(host, file, table);

        Assert.Single(host.Engine.Log.Errors);
        Assert.True(texts.IsDataEmpty());
        Assert.Equal(Missing, label.Text);
    }

    [Fact]
    public void TheXmlFormReadsBackTrimmed()
    {
        // Spaces around key and value are trimmed on the way back, while markup characters in the
        // value must survive as text.
        var table = new LocalizationData { languages = { ["Thai"] = new() { [" Hi "] = " <b>&สวัสดี " } } };

        var read = LocalizationData.Parse(table.SaveLocalizationDataToXML().ToString(), AvailableExtensions.xml);

        Assert.Equal("<b>&สวัสดี", read.languages["Thai"]["Hi"]);
    }

    [Theory]
    [InlineData(Languages.Japanese, true)]
    [InlineData(Languages.Thai, false)]
    public void OnlyJapaneseChangesTheFontAndTheSize(string language, bool changes)
    {
        using var app = TestApp.AtHome(language);
        Label plain = new() { Text = "Level 12" }, refonted = new() { Text = "Level 12" }, resized = new();
        var size = new CheckJPLocal { uiTextR = [resized], JPSize = 30, NoneJPSize = 40 };

        app.Engine.Show(
            new Node().With(plain),
            new Node().With(refonted, new ChangeFontForMaskText { textComponent = [refonted] }),
            new Node().With(resized, size).OnShown(size.EditFontSize));

        // Both labels hold the same text at the same size, so a different width means a different
        // font.
        Assert.Equal(changes, refonted.MeasureWidth() != plain.MeasureWidth());
        Assert.Equal(changes ? 30 : 40, resized.FontSize);
    }

    [Fact]
    public void AChangeOfLanguageSwitchesTheSettingsTogglesWithoutStoringAChoice()
    {
        using var app = TestApp.AtHome();
        var settings = app.Hub.newSetting;
        bool[] Toggles() => [settings.ToggleThai.IsOn, settings.ToggleEng.IsOn, settings.ToggleJP.IsOn];

        app.Do(() => LocalizationManager.instance.LoadLanguage(Languages.Japanese));
        Assert.Equal([false, false, true], Toggles());
        // No toggle stands for Korean, so the Japanese one stays on.
        app.Do(() => LocalizationManager.instance.LoadLanguage("Korean"));
        Assert.Equal([false, false, true], Toggles());
        // Only the display changed: the record keeps the language the app started with.
        Assert.Equal(Languages.English, app.Record.LocalText);
    }

    private static (LocalizationManager Texts, Label Label) Load(PlatformHost host, string file, string? table)
    {
        // Port 0 lets the system pick a free port, so tests do not collide. The listener closes
        // when `Load` returns, so the table has to arrive while the nodes are being shown.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task.Run(() => ServeOnceAsync(server, table));

        var texts = new LocalizationManager { fileURL = $"http://{server.LocalEndpoint}/{file}", _defaultLanguage = "English" };
        var label = new Label();
        host.Engine.Show(new Node().With(texts), new Node().With(label, new LocalizedText("Hi")));
        return (texts, label);
    }

    private static async Task ServeOnceAsync(TcpListener server, string? body)
    {
        using var client = await server.AcceptTcpClientAsync();
        using var request = new StreamReader(client.GetStream());
        // An empty line ends the request headers; the request is read up to there before the
        // answer is written.
        while (await request.ReadLineAsync() is { Length: > 0 })
        {
        }

        var status = body is null ? "404 Not Found" : "200 OK";
        // No length is sent: under HTTP/1.0 the body ends when the connection closes, which
        // disposing the client does.
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.0 {status}\r\n\r\n{body}"));
    }
}
