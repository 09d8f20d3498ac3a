using System.Globalization;
using Vendrask.Engine;

namespace BF;

/// <summary>Facts about the device, and a class by which the logic can choose its quality settings.</summary>
public static partial class DeviceInfo
{
    private const string TableFile = "Data/DeviceInfo.csv";

    /// <summary>From this frequency on, a device that the table doesn't know counts as <see cref="Type.High"/>.</summary>
    private const float HighGigahertz = 2.8f;

    public enum Type
    {
        High,
        Medium,
        Low,
    }

    public static Type type { get; private set; }

    /// <summary>The processor's frequency in GHz.</summary>
    public static float cou_freq { get; set; }

    /// <summary>In GiB.</summary>
    public static float systemMemorySize { get; set; }

    public static string brand { get; set; } = "";

    public static string model { get; set; } = "";

    public static string cpu { get; set; } = "";

    /// <summary>The major version of the operating system, whichever that is.</summary>
    public static int android_sdk_int { get; set; }

    /// <summary>The hardware address of the first network interface.</summary>
    public static string net_physical_address { get; set; } = "";

    private static Task<string>? hardwareAddress;

    // Only the logic fills in these four.
    public static string? hardware { get; set; }

    public static float gpu_max_freq { get; set; }

    public static float gpu_min_freq { get; set; }

    public static bool isEmulator { get; set; }

    /// <summary>Gathers the facts and classifies the device. The packs must be open. A failure is only logged.</summary>
    public static void Init()
    {
        type = Type.High;
        try
        {
            var facts = Device.Facts;
            Gather(facts);
            type = Classify();
            EngineConsole.Log(
                FormattableString.Invariant($"brand:{brand} 当前手机型号为:{model} cpuName:{cpu} 匹配类型为:{type} cou_freq:{cou_freq}"));
            systemMemorySize = facts.MemoryMebibytes / 1024f;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Looks the device up in the table. Without a match the class is <see cref="Type.Medium"/>.</summary>
    public static bool Config(out Type type)
    {
        type = Type.Medium;
        if (RALoad.GetStream(TableFile) is not { } file)
        {
            Log.Error("查找设备信息文件失败!");
            return false;
        }

        try
        {
            using var table = new StreamReader(file);
            while (table.ReadLine() is { } line)
            {
                var columns = line.Split('\t');
                if (line is "" or ['/', '/', ..] || !IsThisDevice(columns))
                    continue;

                type = (Type)(int.Parse(columns[2], CultureInfo.InvariantCulture) - 1);
                return true;
            }

            Log.Error("model:{0} cpu:{1}，没有查找到匹配的信息!", model, cpu);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        return false;
    }

    private static bool IsThisDevice(string[] columns) =>
        columns[0] != "" ? columns[0] == model : columns[1] != "" && columns[1] == cpu;

    /// <summary>
    /// Starts reading the network's hardware address on the thread pool, for the next <see cref="Init"/> to take: listing
    /// the network interfaces takes several milliseconds, which the start spends meanwhile on other work.
    /// </summary>
    internal static void ReadAhead() => hardwareAddress ??= Task.Run(FirstHardwareAddress);

    private static void Gather(DeviceFacts facts)
    {
        cou_freq = facts.ProcessorMegahertz / 1000f;
        Log.Debug("cou_freq:{0}", cou_freq);
        // Taken when it is read by then; else read again here rather than waited for, which would hold up the frame.
        net_physical_address = Interlocked.Exchange(ref hardwareAddress, null) is { IsCompletedSuccessfully: true } read
            ? read.GetAwaiter().GetResult()
            : FirstHardwareAddress();
        android_sdk_int = facts.SystemVersion;
        Log.Debug("SDK_INT:{0}", android_sdk_int);
        (brand, model, cpu) = (facts.Brand, facts.Model, GetCpuName());
    }

    private static Type Classify()
    {
        if (Config(out var listed))
            return Enum.IsDefined(listed) ? listed : Type.Medium;
        return cou_freq >= HighGigahertz ? Type.High : Type.Medium;
    }
}
