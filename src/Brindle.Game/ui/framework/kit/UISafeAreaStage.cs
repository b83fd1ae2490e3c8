/*
 * Reads the safe area file in Init and keeps the margins of this device by screen orientation.
 * UISafeArea finds them through the static Instance. The reset hook clears Instance, so a stage
 * does not outlive a process reset.
 */
using System.Text.Json;

namespace Brindle.UI.FasterUI;

/// <summary>Reads, at start-up, how far this device's screen is cut into by notches and corners.</summary>
public sealed class UISafeAreaStage : BootstrapObject
{
    public const string FilePath = "ConfigData/SafeAreas.json";

    private const string DefaultDevice = "default";

    static UISafeAreaStage() => ProcessState.OnReset(() => Instance = null);

    public static UISafeAreaStage? Instance { get; private set; }

    public Dictionary<ScreenOrientation, SafeAreaInsets> Insets { get; set; } = [];

    public override Task Init()
    {
        Instance = this;
        string text = File.ReadAllText(Path.Combine(App.AssetDirectory, FilePath));
        Dictionary<string, SafeAreaDevice> devices = JsonSerializer.Deserialize<SafeAreaDevices>(text)!.devices;
        // A model that is not listed takes the default entry, which is looked up only then and
        // must exist, or the indexer throws.
        Insets = (devices.GetValueOrDefault(App.Host.DeviceModel) ?? devices[DefaultDevice]).insets;
        m_IsInitialized = true;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The serializer's default options match names exactly, so the parameter names of these
    /// records are also the keys in the JSON.
    /// </summary>
    private sealed record SafeAreaDevices(Dictionary<string, SafeAreaDevice> devices);

    private sealed record SafeAreaDevice(Dictionary<ScreenOrientation, SafeAreaInsets> insets);
}

/// <summary>The margins to keep clear, in canvas units.</summary>
public readonly record struct SafeAreaInsets(float top, float left, float right, float bottom);
