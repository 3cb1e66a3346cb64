/*
 * Ranks severities in ascending order, since Log.Write drops levels comparing below the minimum.
 */
namespace Morvanta.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
