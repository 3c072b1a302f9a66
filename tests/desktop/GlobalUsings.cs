global using System.Numerics;
global using Varnhold.Engine;
global using Varnhold.Tests.Support;
