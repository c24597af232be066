/*
 * Runs the benchmark named by the first argument, handing it the remaining arguments, and ends the
 * process with the code it returns, or with 2 and a usage line on standard error when the name is
 * missing or unknown.
 */
namespace Pebbleton.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        string what = args.Length > 0 ? args[0] : "";
        var rest = args.Length > 1 ? args[1..] : Array.Empty<string>();
        switch (what)
        {
            case "desktop":
                return DesktopBench.Run(rest);
            case "places":
                return PlacesBench.Run(rest);
            case "route-window":
                return WindowRouteBench.Run(rest);
            case "route-headless":
                return PlacesBench.RouteHeadless();
            case "alloc":
                return AllocBench.Run(rest);
            case "start":
                return StartBench.Run(rest);
            // StartBench.Run starts this program again as a child process with this exact word, so
            // the two spellings must stay the same.
            case "bare-window":
                return StartBench.BareWindow();
            case "art":
                return ArtBench.Run(rest);
            case "engine":
                return EngineBench.Run(rest);
            case "play": return PlayBench.Run(rest);
            case "switch": return SwitchBench.Run(rest);
            default:
                Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Bench -- desktop|engine|places|alloc|art|start|play [options]");
                return 2;
        }
    }
}
