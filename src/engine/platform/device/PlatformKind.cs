/*
 * Linux is 0, so DeviceFacts without a platform set report Linux.
 */
namespace Vendrask.Engine;

public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
}
