/*
 * Wraps one DeviceInfo snapshot and lets Json.NET turn the public properties into the record that
 * is sent. OfThisDevice takes the snapshot, the constructor keeps it, and ToJson runs the getters.
 * Property names and types are therefore the wire format: renaming one renames a JSON key, and a
 * new public property is sent too. Values are constants, facts from the snapshot, or live reads
 * from the host, APIHelpers and the running system.
 */
using App.Core;
using App.Net.Addresses;
using Engine.Platform.Device;
using Newtonsoft.Json;

namespace App.Net;

/// <summary>
/// The description of the device that the hub's e-mail step sends as one JSON object. Each member
/// is read when the record is written, in this order; a fact this platform does not report gets the
/// value of a desktop window drawn with OpenGL 3.3, or a neutral one (no battery, no sensors).
/// </summary>
public sealed class LoginMetaData
{
    /// <summary>
    /// Bits that add up to one number, so each member must keep its own power of two.
    /// </summary>
    [Flags]
    public enum CopyTextureSupport { None = 0, Basic = 1, Copy3D = 2, DifferentTypes = 4, TextureToRT = 8, RTToTexture = 16 }

    public enum NPOTSupport { None = 0, Restricted = 1, Full = 2 }

    public enum BatteryStatus { Unknown = 0, Charging = 1, Discharging = 2, NotCharging = 3, Full = 4 }

    public enum OperatingSystemFamily { Other = 0, MacOSX = 1, Windows = 2, Linux = 3 }

    /// <summary>
    /// Holds just the two values graphicsDeviceType can return; the explicit numbers matter because
    /// the JSON carries them.
    /// </summary>
    public enum GraphicsDeviceType { Null = 4, OpenGLCore = 17 }

    public enum DeviceType { Unknown = 0, Handheld = 1, Console = 2, Desktop = 3 }

    /// <summary>
    /// Private, so Json.NET leaves it out of the record; its facts get there only through the
    /// properties below.
    /// </summary>
    private readonly DeviceInfo device;

    public LoginMetaData(DeviceInfo device) => this.device = device;

    /// <summary>The record as the "metadata" field carries it: compact, enumerations as numbers.</summary>
    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);

    /// <summary>
    /// Needs a current AppHost, whose application name goes to the device read; each call takes a
    /// new snapshot.
    /// </summary>
    public static LoginMetaData OfThisDevice() => new(DeviceInfo.Read(AppHost.Current.Application.Name));

    public string ApplicationVersion => AppHost.Current.Application.Version;
    public bool supportsRawShadowDepthSampling => true;
    public bool supportsMotionVectors => true;
    public bool supportsRenderToCubemap => true;
    public bool supportsImageEffects => true;
    public bool supports3DTextures => true;
    public bool supports2DArrayTextures => true;
    public bool supports3DRenderTextures => true;
    public bool supportsCubemapArrayTextures => false;
    /// <summary>
    /// Sent as 25: 1 for Basic, 8 for TextureToRT and 16 for RTToTexture.
    /// </summary>
    public CopyTextureSupport copyTextureSupport => CopyTextureSupport.Basic | CopyTextureSupport.TextureToRT | CopyTextureSupport.RTToTexture;
    public bool supportsComputeShaders => false;
    public bool supportsInstancing => true;
    public bool supportsHardwareQuadTopology => false;
    public bool supports32bitsIndexBuffer => true;
    public bool supportsSparseTextures => false;
    public int supportedRenderTargetCount => 8;
    public bool supportsSeparatedRenderTargetsBlend => true;
    /// <summary>
    /// An int despite its name, so the JSON holds 1 and not true; supportsTextureWrapMirrorOnce
    /// does the same.
    /// </summary>
    public int supportsMultisampledTextures => 1;
    public bool supportsMultisampleAutoResolve => false;
    public int supportsTextureWrapMirrorOnce => 1;
    public bool usesReversedZBuffer => false;
    public NPOTSupport npotSupport => NPOTSupport.Full;
    public int maxTextureSize => 16384;
    public int maxCubemapSize => 16384;
    public bool supportsAsyncCompute => false;
    public bool supportsGPUFence => false;
    public bool supportsAsyncGPUReadback => false;
    public bool supportsMipStreaming => false;
    public bool supportsShadows => true;
    public bool hasDynamicUniformArrayIndexingInFragmentShaders => true;
    public bool hasHiddenSurfaceRemovalOnGPU => false;
    public bool graphicsMultiThreaded => false;
    /// <summary>
    /// Negative, so it cannot be taken for a real charge level, where 0 would read as an empty
    /// battery.
    /// </summary>
    public float batteryLevel => -1;
    public BatteryStatus batteryStatus => BatteryStatus.Unknown;
    public string operatingSystem => device.OperatingSystem;

    /// <summary>
    /// Tested in turn when the record is written: Linux fails the first two tests and gives 3, and
    /// a system that matches none gives 0.
    /// </summary>
    public OperatingSystemFamily operatingSystemFamily =>
        OperatingSystem.IsWindows() ? OperatingSystemFamily.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemFamily.MacOSX
        : OperatingSystem.IsLinux() ? OperatingSystemFamily.Linux : OperatingSystemFamily.Other;

    public string processorType => device.ProcessorName;
    public int processorFrequency => device.ProcessorFrequencyMHz;
    public int processorCount => device.ProcessorCount;
    public int systemMemorySize => device.SystemMemoryMB;
    public string deviceUniqueIdentifier => APIHelpers.UniqueID;
    public string deviceName => device.DeviceName;
    public bool supportsAccelerometer => false;
    public bool supportsGyroscope => false;
    public string deviceModel => device.Model;
    public bool supportsVibration => false;
    public int graphicsShaderLevel => 45;
    public string graphicsDeviceVersion => device.Graphics.Version;
    public bool graphicsUVStartsAtTop => false;
    public bool supportsLocationService => false;
    public int graphicsDeviceVendorID => 0;
    /// <summary>
    /// An empty graphics device name counts as no graphics device and sends 4; any other name sends
    /// 17.
    /// </summary>
    public GraphicsDeviceType graphicsDeviceType => device.Graphics.DeviceName.Length == 0 ? GraphicsDeviceType.Null : GraphicsDeviceType.OpenGLCore;
    public string graphicsDeviceVendor => device.Graphics.Vendor;
    public string graphicsDeviceName => device.Graphics.DeviceName;
    public int graphicsMemorySize => 0;
    public DeviceType deviceType => DeviceType.Desktop;
    public bool supportsAudio => true;
    public int graphicsDeviceID => 0;
}
