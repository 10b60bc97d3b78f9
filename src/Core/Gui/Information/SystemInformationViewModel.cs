/*
 * Reads every figure from the device at the moment a property is asked for, since none of them
 * keeps a value of its own. A figure that is a number is handed out as text without its unit, so
 * 8192 megabytes comes back as "8192" and a label has to supply the unit itself.
 */
using Core.PropertyBindingSystem;
using Engine.Platform;

/// <summary>What an about screen tells of the machine. Memory is in megabytes.</summary>
public sealed class SystemInformationViewModel : ObservableBehaviour
{
    [ObservableProperty]
    public string DeviceModel => Device.Model;

    [ObservableProperty]
    public string OperatingSystemFamily => Device.OperatingSystemFamily;

    [ObservableProperty]
    public string OperatingSystemName => Device.OperatingSystemName;

    [ObservableProperty]
    public string SystemMemorySize => $"{Device.MemoryMegabytes}";

    [ObservableProperty]
    public string GraphicsMemorySize => $"{Device.Graphics.MemoryMegabytes}";

    [ObservableProperty]
    public string GraphicsDeviceName => Device.Graphics.DeviceName;

    [ObservableProperty]
    public string GraphicsDeviceVendor => Device.Graphics.Vendor;

    [ObservableProperty]
    public string GraphicsDeviceModel => Device.Model;

    [ObservableProperty]
    public string ProcessorName => Device.ProcessorName;

    [ObservableProperty]
    public string GraphicsShaderLevel => $"{Device.Graphics.ShaderLevel}";
}
