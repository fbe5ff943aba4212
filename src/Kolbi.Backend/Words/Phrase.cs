namespace Kolbi.Backend.Words;

/// <summary>One written line in every language.</summary>
/// <param name="Ja">Carries <see cref="Ruby"/> wherever the line can be read aloud.</param>
internal sealed record Phrase(string En, string Th, string Ja)
{
    private readonly string plainJapanese = Ruby.Strip(Ja);

    public string In(Language language) => language switch
    {
        Language.Thai => Th,
        Language.Japanese => plainJapanese,
        _ => En,
    };
}
