using Varnhold.Desktop;
using Varnhold.Engine;
using Varnhold.Tests.WindowSample;

// The smallest program with a real window, for the tests that drive one from outside.
return DesktopHost.Run(new WindowOptions(), host => Scenes.Instance.Active.Add(SampleLayout.Build(host)));
