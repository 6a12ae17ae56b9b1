using HideSeek.Platform.Analytics;
using HideSeek.Platform.Files;

// Writes analytics records to the file named on the command line as fast as it can until it is killed,
// to check that a kill leaves every record before the last one whole: AnalyticsBurst PATH [COUNT]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: AnalyticsBurst PATH [COUNT]");
    return 2;
}
long count = args.Length > 1 ? long.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : long.MaxValue;
using var service = new AnalyticsService(new JsonLinesFile(args[0], capacity: 1000));
string padding = new('x', 600);
for (long i = 0; i < count; i++)
{
    service.LogEvent("burst", new AnalyticsParameter("index", i), new AnalyticsParameter("time", i * 0.5), new AnalyticsParameter("padding", padding));
    if (i == 100) Console.WriteLine("writing");
}
return 0;
