global using System.Numerics;
global using Varnhold.Engine;
global using Varnhold.Foundation;
global using Varnhold.Maps;
global using Varnhold.Tests.Support;
