global using Varnhold.Engine;
global using Varnhold.Foundation;
global using Varnhold.GameDefine;
global using Varnhold.Utility.Design;
