using System.Globalization;
using System.Text.Json;

namespace Kolbi.Backend.Requests;

/// <summary>The text of a "/v1/" reply: a bare word, a number or a JSON record.</summary>
internal readonly record struct Reply(string Text)
{
    public static readonly Reply Pass = "pass";
    public static readonly Reply Fail = "fail";

    public static implicit operator Reply(string text) => new(text);

    public static implicit operator Reply(int number) => new(Decimal(number));

    public static Reply PassIf(bool done) => done ? Pass : Fail;

    public static Reply TrueIf(bool holds) => Truth(holds);

    public static Reply Json(object record) => JsonSerializer.Serialize(record, HttpExchange.Wire);

    /// <summary>For the many members that carry a number as text.</summary>
    public static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Truth(bool holds) => holds ? "true" : "false";
}
