using Varnhold.Desktop;

return DesktopHost.Run(new WindowOptions(), start: _ => { });
