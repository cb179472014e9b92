using App.Core;
using App.Net.Addresses;
using App.Net.Queue;
using Engine.Platform.Device;
using Newtonsoft.Json;

namespace App.Net;

/// <summary>The device's facts that every sign-in request carries after the address and course, in their order.</summary>
public static class DeviceFields
{
    public static void AddTo(Action<string, string> add)
    {
        var device = DeviceInfo.Read(AppHost.Current.Application.Name);
        add("model", device.Model);
        add("type", device.DeviceType);
        add("operating_system", device.OperatingSystem);
        add("uid", APIHelpers.UniqueID);
        add("processor_count", FormValue.Of(device.ProcessorCount));
        add("processor_frequency", FormValue.Of(device.ProcessorFrequencyMHz));
        add("processor_name", device.ProcessorName);
        add("systemMemorySize", FormValue.Of(device.SystemMemoryMB));
        add("app_version", AppHost.Current.Application.Version);
        add("device_debug_data", DebugData(device.Graphics));
    }

    /// <summary>The graphics facts as one JSON object of texts, written by a JSON writer so no value can break it.</summary>
    private static string DebugData(GraphicsInfo graphics) => JsonConvert.SerializeObject(new Dictionary<string, string>
    {
        ["graphicsDeviceName"] = graphics.DeviceName,
        ["graphicsDeviceID"] = "0",
        ["graphicsDeviceVendor"] = graphics.Vendor,
        ["graphicsDeviceVersion"] = graphics.Version,
        ["graphicsMemorySize"] = "0",
        ["graphicsShaderLevel"] = "0",
        ["graphicsDeviceType"] = "OpenGLCore",
    });
}
