/*
 * Parses the arguments, runs GameRunner.Run with them and returns the exit code.
 */
using Gleamo.CommandLine;
using Gleamo.Running;

return GameCommandLine.Build(GameRunner.Run).Parse(args).Invoke();
