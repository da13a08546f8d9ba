/*
 * Grades a log line's severity; DebugLog.Prefix tags Warning and Error, leaving Info bare.
 */
namespace Crease.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
