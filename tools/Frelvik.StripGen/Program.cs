using Frelvik.StripGen;

// Writes the built-in constant reel strip data of the game from the tool's input. Usage:
// Frelvik.StripGen [repository root]; exit code 0 when written, 1 when the input is inconsistent.
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var input = Path.Combine(root, "tools", "Frelvik.StripGen", "input");
var output = Path.Combine(root, "src", "Frelvik.Game", "engine", "reeldata", "strips");
return StripGenerator.Run(input, output, Console.Out, Console.Error) ? 0 : 1;
