/*
 * Names the file forms in which a table of texts can be read.
 */
namespace Kolbi.App;

public enum AvailableExtensions
{
    /// <summary>
    /// The lower case matters, because LoadFromWeb matches a URL's ending to these names with a
    /// case-sensitive parse.
    /// </summary>
    json = 0,
    xml = 1,
}
