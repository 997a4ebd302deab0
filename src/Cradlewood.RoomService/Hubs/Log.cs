/*
 * Declares the log messages as partial methods whose bodies the logging source generator writes
 * from the attributes. Placeholders are matched to parameters by name, ignoring case, so renaming
 * one means renaming the other. The numbers are event ids and must stay distinct.
 */
using Microsoft.Extensions.Logging;

namespace Cradlewood.RoomService.Hubs;

/// <summary>The service's log lines.</summary>
internal static partial class Log
{
    /// <summary>
    /// The hub passes the count from ConnectionState.ShouldLog as Earlier, so a burst shows up as
    /// one line with a total.
    /// </summary>
    [LoggerMessage(1, LogLevel.Warning, "Dropped a message from {Connection}: {Reason} ({Earlier} more dropped since the last line)")]
    public static partial void Dropped(ILogger logger, string connection, string reason, int earlier);

    [LoggerMessage(2, LogLevel.Information, "Player {PlayerId} ({Connection}) entered room {Room}")]
    public static partial void Entered(ILogger logger, int playerId, string connection, string room);

    [LoggerMessage(3, LogLevel.Information, "Player {PlayerId} left room {Room}")]
    public static partial void Left(ILogger logger, int playerId, string room);

    /// <summary>
    /// Method is usually a hub method's name, but Guard passes the text "a room call" because it
    /// does not know which call failed.
    /// </summary>
    [LoggerMessage(4, LogLevel.Warning, "Refused {Method} from {Connection}: {Reason}")]
    public static partial void Refused(ILogger logger, string method, string connection, string reason);

    /// <summary>
    /// The exception has no placeholder: the generator hands it to the logger as the entry's
    /// exception.
    /// </summary>
    [LoggerMessage(5, LogLevel.Error, "The room store cannot be reached: ended {Count} room connections")]
    public static partial void StoreLost(ILogger logger, int count, Exception? error);

    [LoggerMessage(6, LogLevel.Information, "The room store is back")]
    public static partial void StoreBack(ILogger logger);

    [LoggerMessage(7, LogLevel.Warning, "Node {Node} stopped: {Count} of its players left their rooms")]
    public static partial void NodeSwept(ILogger logger, string node, int count);

    [LoggerMessage(8, LogLevel.Warning, "Could not take {Connection} out of its room: {Reason}")]
    public static partial void LeaveFailed(ILogger logger, string connection, string reason);
}
