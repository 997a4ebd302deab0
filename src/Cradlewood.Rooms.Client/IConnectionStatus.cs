namespace Cradlewood.Rooms.Client;

/// <summary>A client that can tell whether its connection to the service is still up, so that a failed request over
/// a lost connection signs in anew on the next try instead of failing the same way again.</summary>
public interface IConnectionStatus
{
    bool IsConnected { get; }
}
