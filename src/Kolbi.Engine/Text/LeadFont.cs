namespace Kolbi.Engine.Text;

/// <summary>The font that is tried first, and so draws what several have: Latin letters, digits and punctuation.</summary>
public enum LeadFont
{
    Latin,
    Japanese,
}
