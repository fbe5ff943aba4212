/*
 * Carries the file's name in front of the problem, and optionally the cause.
 */
namespace Kolbi.Engine.Animation;

public sealed class RigException(string file, string problem, Exception? cause = null) : Exception($"{file}: {problem}", cause);
