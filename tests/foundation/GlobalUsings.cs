global using Varnhold.Engine;
global using Varnhold.GameDefine;
global using Varnhold.Tests.Support;
global using Varnhold.Utility.Design;
