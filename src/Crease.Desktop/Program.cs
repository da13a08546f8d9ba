using Crease.Desktop.Cli;

return CreaseProgram.Run(args, (_, _) => { }, Console.Error, Console.In);
