/*
 * The values index EngineConsole's stack-capture array, so they must run from 0 without gaps.
 */
namespace Vendrask.Engine;

public enum ConsoleLevel
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
