// Passes the command-line arguments to the driver's commands, whose result becomes the process
// exit code.
return new Velquor.Driving.DriverCommands().Run(args);
