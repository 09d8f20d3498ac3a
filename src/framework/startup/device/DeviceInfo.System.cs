using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Vendrask.Engine;

namespace BF;

public static partial class DeviceInfo
{
    private const string CpuInfoFile = "/proc/cpuinfo";

    [GeneratedRegex("Hardware\t: (?:Qualcomm Technologies, Inc |Qualcomm )?([^\r\n]*)")]
    private static partial Regex ChipLine { get; }

    [GeneratedRegex("model name\t: ([^\r\n]*)")]
    private static partial Regex DesktopProcessorLine { get; }

    /// <summary>The processor's name as the device table has it; empty when the system doesn't tell.</summary>
    public static string GetCpuName()
    {
        try
        {
            var cpuInfo = FileSys.ReadAllText(CpuInfoFile);
            var name = CpuNameIn(cpuInfo);
            if (name == "")
                Log.Debug(cpuInfo);
            return name;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return "";
        }
    }

    /// <summary>The number that a file holds. Any failure is logged and gives 0.</summary>
    public static int IntParseByFile(string path)
    {
        if (!FileSys.Exists(path))
        {
            Log.Error("file:{0} not find!", path);
            return 0;
        }

        try
        {
            var text = FileSys.ReadAllText(path);
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var number))
                Log.Error("file:{0} text:{1} int parse error!", path, text);
            return number;
        }
        catch (Exception error)
        {
            Log.Error("file:{0} errir!", path);
            Log.Exception(error);
            return 0;
        }
    }

    /// <summary>The host's last IPv4 address that doesn't end in ".1"; empty when there is none.</summary>
    public static string GetAddressIP() => Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork)
        .Select(address => address.ToString())
        .LastOrDefault(address => !address.EndsWith(".1", StringComparison.Ordinal), "");

    internal static string CpuNameIn(string cpuInfo)
    {
        var line = ChipLine.Match(cpuInfo);
        if (!line.Success && !Device.Facts.IsMobile)
            line = DesktopProcessorLine.Match(cpuInfo);
        return line.Groups[1].Value;
    }

    private static string FirstHardwareAddress() =>
        NetworkInterface.GetAllNetworkInterfaces().FirstOrDefault()?.GetPhysicalAddress().ToString() ?? "";
}
