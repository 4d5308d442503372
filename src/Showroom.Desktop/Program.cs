/*
 * Hands the command line and both console streams to the launcher, whose result becomes the exit
 * code.
 */
using Showroom.Desktop;

return Launcher.Run(args, Console.Out, Console.Error);
