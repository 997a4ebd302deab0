/*
 * Builds the room service from the command-line arguments and runs it until shutdown.
 */
using Cradlewood.RoomService.Hosting;

var app = RoomServiceHost.Build(args);
await app.RunAsync();
