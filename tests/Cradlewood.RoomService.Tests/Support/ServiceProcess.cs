/*
 * Runs the room service in a child process for tests that must freeze or kill it. StartAsync picks
 * a port, launches the dll with the settings as command-line arguments and polls the address until
 * it answers with success, so a returned instance is already serving. Both output streams are
 * gathered into Output, which also explains a failed start. Dispose kills the process if it still
 * runs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http;

namespace Cradlewood.RoomService.Tests.Support;

/// <summary>The service started as its own process, as `dotnet run` would, so that it can be killed outright.</summary>
internal sealed class ServiceProcess : IDisposable
{
    private readonly Process process;

    private ServiceProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public string Output { get; private set; } = "";

    public static async Task<ServiceProcess> StartAsync(IReadOnlyDictionary<string, string?> settings, params string[] extraArgs)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Cradlewood.RoomService.dll");
        // The port is fixed before the launch because the same address goes to the child as --urls
        // and to the test as Address.
        var port = Ports.Free();
        var address = new Uri($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add("--urls");
        start.ArgumentList.Add(address.ToString());
        foreach (var (k, v) in settings)
        {
            // Key and value form one argument, so a value with spaces stays whole; a null value
            // gives "--key=".
            start.ArgumentList.Add("--" + k + "=" + v);
        }
        foreach (var a in extraArgs)
        {
            start.ArgumentList.Add(a);
        }
        var p = Process.Start(start)!;
        var service = new ServiceProcess(p, address);
        var output = new System.Text.StringBuilder();
        p.OutputDataReceived += (_, e) =>
        {
            // The two streams raise their events on different threads, so both handlers lock the
            // one builder and publish a complete string.
            lock (output)
            {
                output.AppendLine(e.Data);
                service.Output = output.ToString();
            }
        };
        p.ErrorDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
                service.Output = output.ToString();
            }
        };
        // Without these reads the redirected pipes could fill up and block the child.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(1) };
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (true)
        {
            if (p.HasExited || DateTime.UtcNow > deadline)
            {
                service.Dispose();
                throw new InvalidOperationException("the service process did not start: " + service.Output);
            }
            try
            {
                using var r = await http.GetAsync(address);
                // A refused connection, a one-second timeout or a non-success status all mean "not
                // ready yet" and lead to another try after 50 ms.
                if (r.IsSuccessStatusCode)
                {
                    return service;
                }
            }
            catch (HttpRequestException)
            {
            }
            catch (TaskCanceledException)
            {
            }
            await Task.Delay(50);
        }
    }

    /// <summary>Freezes the process (SIGSTOP), as a long pause of the machine would.</summary>
    public void Pause() => Signal("-STOP");

    public void Resume() => Signal("-CONT");

    /// <summary>Ends the process at once: no goodbye to Redis, no player told.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            // Waiting here means the process is gone when Kill returns, so a test can act on its
            // absence at once.
            process.WaitForExit();
        }
    }

    private void Signal(string signal)
    {
        using var kill = Process.Start("kill", [signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        // A signal that could not be delivered fails the test here.
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
