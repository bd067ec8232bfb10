using System.Diagnostics;

namespace Fivefold.Testing.Network;

/// <summary>
/// A program of another account on the computer, which holds as many connections to a loopback port as it can: plain
/// ones, reopened a moment after each is closed, and kept-alive ones that send a request every few seconds.
/// </summary>
public sealed class Stranger : IAsyncDisposable
{
    /// <summary>The overflow account, which every Linux system has and nothing of the tests' belongs to.</summary>
    public const int Account = 65534;

    // The shell's own connections need nothing installed; the kept-alive ones need a TLS client, which CI installs.
    private const string Script = """
        port=$1
        plain() {
            while :; do cat <"/dev/tcp/127.0.0.1/$port" >/dev/null; sleep 0.2; done 2>/dev/null
        }
        kept() {
            while :; do
                while printf 'GET / HTTP/1.1\r\nHost: localhost\r\n\r\n'; do sleep 4; done 2>/dev/null \
                    | openssl s_client -quiet -connect "127.0.0.1:$port" >/dev/null 2>&1
                sleep 0.2
            done
        }
        for _ in $(seq "$2"); do plain & done
        if command -v openssl >/dev/null; then for _ in $(seq "$3"); do kept & done; fi
        wait
        """;

    private readonly Process _process;

    private Stranger(Process process) => _process = process;

    /// <summary>Why a test cannot start a program as another account here, or null if it can or must.</summary>
    public static string? WhyNot() =>
        Environment.GetEnvironmentVariable("CI") == "true" ? null
        : !OperatingSystem.IsLinux() ? "Only Linux is tried with another account."
        : !Environment.IsPrivilegedProcess ? "Only the superuser can start a program as another account."
        : null;

    /// <summary>Starts flooding the port at once.</summary>
    public static Stranger Flood(int port, int reopened = 80, int keptAlive = 8)
    {
        string[] account = [$"--reuid={Account}", $"--regid={Account}", "--clear-groups"];
        var start = new ProcessStartInfo("setpriv", [.. account, "bash", "-c", Script, "stranger", $"{port}",
            $"{reopened}", $"{keptAlive}"])
        {
            RedirectStandardInput = true,
        };
        return new Stranger(Process.Start(start)!);
    }

    /// <summary>How many connections to the port the stranger has open, as the system counts them.</summary>
    public static int Connections(int port)
    {
        var peer = $":{port:X4}";
        return File.ReadLines("/proc/net/tcp")
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Count(socket => socket[2].EndsWith(peer) && socket[7] == $"{Account}");
    }

    public async ValueTask DisposeAsync()
    {
        _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
        _process.Dispose();
    }
}
