/*
 * Parses the arguments against one root command, runs the subcommand they name and returns its
 * exit code.
 */
using System.CommandLine;
using Vellicot.Tools;

return new RootCommand("Vellicot's development tools.")
{
    ScreensCommand.Create(),
    BenchCommand.Create(),
    SoundsCommand.Create(),
    TablesCommand.Create(),
    StagesCommand.Create(),
    ServeCommand.Create(),
    SoakCommand.Create(),
    DamageCommand.Create(),
}.Parse(args).Invoke();
