/*
 * Runs redis-server as a child process for the tests that need several nodes. StartAsync launches
 * it and polls with Answers until it replies to a PING, moving to another free port if the process
 * exits first. Kill ends the server but keeps the object, so a test can take Redis away in
 * mid-run; Dispose also removes the folder.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>A real redis-server on a free loopback port with its own temp folder, gone when disposed.</summary>
internal sealed class RedisServer : IDisposable
{
    private readonly Process process;
    private readonly string dir;

    private RedisServer(Process process, string dir, int port)
    {
        this.process = process;
        this.dir = dir;
        Port = port;
    }

    public int Port { get; }

    public string ConnectionString => $"127.0.0.1:{Port}";

    /// <summary>Starts a server, on <paramref name="port"/> when given (a restart where the last one was).</summary>
    public static async Task<RedisServer> StartAsync(int? port = null)
    {
        var exe = new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("redis-server is not installed (apt-get install redis-server)");
        var dir = Directory.CreateTempSubdirectory("cradlewood-redis-").FullName;
        // Another process can take the port between Ports.Free and the server's own bind, and
        // redis-server then exits. Attempts 0 to 3 make four starts at most; a port given by the
        // caller is tried once, because a different one would be of no use to it.
        for (var attempt = 0; ; attempt++)
        {
            var listen = port ?? Ports.Free();
            var start = new ProcessStartInfo(exe)
            {
                ArgumentList = { "--port", listen.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1",
                    "--dir", dir, "--save", "", "--appendonly", "no", "--daemonize", "no", "--protected-mode", "yes" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            var p = Process.Start(start)!;
            // The output is thrown away but has to be read: once a redirected pipe is full, the
            // server would block on writing.
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            var server = new RedisServer(p, dir, listen);
            try
            {
                // An exit also ends the wait, so a failed start is noticed at once and not only at
                // the timeout. The check below tells the two cases apart.
                await Wait.UntilAsync(() => p.HasExited || server.Answers(), "redis-server to listen");
            }
            catch
            {
                server.Dispose();
                throw;
            }
            if (!p.HasExited)
            {
                return server;
            }
            if (attempt >= 3 || port != null)
            {
                throw new InvalidOperationException("redis-server did not start");
            }
        }
    }

    /// <summary>Stops the server at once, as a crash would.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            process.Kill();
            // Waits until the process is really gone, so that its port is free for a restart on
            // the same one.
            process.WaitForExit();
        }
    }

    /// <summary>
    /// Works after an earlier Kill too, since Kill passes over a process that has already exited.
    /// </summary>
    public void Dispose()
    {
        Kill();
        process.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// An open port alone is not enough: the server must reply to a command. PING gets "+PONG" when
    /// it is ready, while an error reply starts with "-" and counts as not yet. A refused or broken
    /// connection also gives false, and the caller polls again.
    /// </summary>
    private bool Answers()
    {
        try
        {
            using var c = new TcpClient();
            c.Connect("127.0.0.1", Port);
            using var s = c.GetStream();
            s.Write("PING\r\n"u8);
            var buf = new byte[16];
            var n = s.Read(buf);
            return n > 0 && buf[0] == (byte)'+';
        }
        catch (SocketException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
