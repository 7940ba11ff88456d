using Casino.Core;
using Casino.Tools.SocketTest;
using Engine;
using Microsoft.Extensions.Configuration;

// A developer's look at the lottery-ticket connection: logs the test account in and prints the ticket lists that
// arrive. The account comes from CASINO_TestAccount__Username / __Password / __UserId or from
// testaccount.local.json in the working folder (ignored by git); the backend from ApiUrls:* as in the app.
const string LocalFile = "testaccount.local.json";

var config = new ConfigurationBuilder()
    .SetBasePath(Directory.GetCurrentDirectory())
    .AddJsonFile(LocalFile, optional: true, reloadOnChange: false)
    .AddEnvironmentVariables("CASINO_")
    .AddCommandLine(args)
    .Build();

var username = config["TestAccount:Username"];
var password = config["TestAccount:Password"];
if (string.IsNullOrEmpty(username) || string.IsNullOrEmpty(password))
{
    Console.Error.WriteLine($"No test account: set CASINO_TestAccount__Username and CASINO_TestAccount__Password, or write them to {LocalFile} as {{\"TestAccount\": {{\"Username\": \"...\", \"Password\": \"...\", \"UserId\": \"...\"}}}}.");
    return 2;
}
var seconds = float.TryParse(config["Seconds"], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 10f;

var platform = Platform.Desktop("SocketTestClient");
platform.Settings.Load(config.AsEnumerable().Where(kv => !kv.Key.StartsWith("TestAccount", StringComparison.Ordinal)));
using var host = new HeadlessHost(platform, realClock: true, processWide: true);
ApiUrls.Configure(key => Settings.Get("ApiUrls:" + key));
var client = new SceneObject("TestSocketConnection").Add<TestSocketConnection>(c =>
    c.account = new TestAccount(username, password, config["TestAccount:UserId"] ?? ""));
var lists = 0;
client.TicketsArrived += list =>
{
    lists++;
    foreach (var t in list) Console.WriteLine($"{t.gameSlug} {t.ticketNumber}");
};
var end = Time.RealtimeSinceStartup + seconds;
while (Time.RealtimeSinceStartup < end) host.StepFrame();
return lists > 0 ? 0 : 1;
