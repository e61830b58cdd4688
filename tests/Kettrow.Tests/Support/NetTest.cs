using System.Diagnostics;
using Kettrow.Core;
using Kettrow.Platform.Services;
using Xunit.Sdk;

namespace Kettrow.Tests.Support;

/// <summary>
/// A headless engine for the network clients: settings with the given addresses, a device with a chosen name,
/// and either the fake HTTP client or the real one talking to a <see cref="LoopbackServer"/>.
/// </summary>
public abstract class NetTest : EngineTest
{
    public const string Key = "7fd219854e2c4d563f89cd07";
    public const string Iv = "41528218";

    protected NetTest() => Engine.Services.Set<IDeviceBackend>(Device);

    protected NamedDevice Device { get; set; } = new("a\"b\\c");

    protected FakeHttpClient Fake { get; } = new();

    protected void UseSettings(params (string Name, string Value)[] values) =>
        GameSettings.Current = TestSettings.With(Key, Iv, values);

    protected void UseFake() => Engine.Services.Set<IHttpClient>(Fake);

    protected SystemHttpClient UseSystemClient()
    {
        var client = new SystemHttpClient();
        Engine.Services.Set<IHttpClient>(client);
        return client;
    }

    protected void UseDevice(NamedDevice device)
    {
        Device = device;
        Engine.Services.Set<IDeviceBackend>(device);
    }

    /// <summary>
    /// Steps short frames, letting real time pass between them, until <paramref name="done"/> holds. The wall
    /// limit only guards against a hang; nothing is measured.
    /// </summary>
    /// <exception cref="XunitException">It did not hold within the guard.</exception>
    protected void WaitForNetwork(Func<bool> done, string what, float frame = 0.001f)
    {
        var guard = Stopwatch.StartNew();
        while (!done())
        {
            if (guard.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new XunitException($"{what} never happened.");
            }

            Engine.Step(frame);
            Thread.Sleep(2);
        }
    }
}
