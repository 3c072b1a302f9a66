global using System.Numerics;
global using Varnhold.Engine;
