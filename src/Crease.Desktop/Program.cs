/*
 * Passes launcher, console streams and environment lookup to CreaseProgram.Run, returning its exit
 * code.
 */
using Crease.Desktop.Cli;
using Crease.Game;

return CreaseProgram.Run(args, CreaseGame.Launch, Console.Error, Console.In, Environment.GetEnvironmentVariable);
