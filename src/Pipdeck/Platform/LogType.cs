/*
 * Severity that Log hands to its sink and subscribers with each message.
 */
namespace Pipdeck.Platform;

public enum LogType
{
    Info,
    Warning,
    Error,
}
