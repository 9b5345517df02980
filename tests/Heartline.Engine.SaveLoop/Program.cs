using Heartline.Engine.Storage;

// Saves "value" = 0, 1, 2, ... forever, printing each number once its flush has returned.
// The parent test kills this process at random moments and checks what survived on disk.
var folder = args[0];
var store = new FilePreferenceStore(folder);
var start = long.Parse(store.GetString("value") ?? "-1") + 1;
var padding = new string('x', 4096);
Console.Out.WriteLine("ready");
Console.Out.Flush();
for (var value = start; ; value++)
{
    store.SetString("value", value.ToString());
    store.SetString("padding", padding);
    store.Flush();
    Console.Out.WriteLine(value);
    Console.Out.Flush();
}
