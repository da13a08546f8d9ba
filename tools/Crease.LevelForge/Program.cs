/*
 * Passes the arguments and console streams on; the result becomes the exit code.
 */
using Crease.LevelForge;

return ForgeCommandLine.Run(args, Console.Out, Console.Error);
