using System.Globalization;

// Arguments: the log file, and the length of the one record to log before the logger is released.
var logger = new Logger_RunningThread(args[0], is_remove_file: false);
logger.Log(LogLevel.Log, new string('x', int.Parse(args[1], CultureInfo.InvariantCulture)));
logger.Release();
logger.Log(LogLevel.Log, "after the release");
Console.WriteLine("Released.");
