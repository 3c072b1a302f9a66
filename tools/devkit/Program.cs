/*
 * Runs the command named by the first word on the words after it and returns its exit code; a
 * missing or unknown name, or a UsageException, prints usage to standard error and returns 2.
 */
using Varnhold.Devkit;

Command[] commands =
[
    SimulateCommand.Command,
    BenchCommand.Command,
    CheckContentCommand.Command,
    ScreensCommand.Command,
    PackCommand.Command,
    PreviewCommand.Command,
];

if (args.Length == 0 || Array.Find(commands, command => command.Name == args[0]) is not { } chosen)
{
    Console.Error.WriteLine("Usage: devkit <command>");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Name} {command.Usage}");
    return 2;
}

try
{
    return chosen.Run(new Arguments(args[1..]));
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\nUsage: devkit {chosen.Name} {chosen.Usage}");
    return 2;
}
