/*
 * Opens the editor in a soundless desktop window and returns the host's result.
 */
using Varnhold.Desktop;
using Varnhold.MapEditor;

return DesktopHost.Run(new WindowOptions { Title = "Varnhold map editor", HasSound = false }, _ => EditorScene.Open());
