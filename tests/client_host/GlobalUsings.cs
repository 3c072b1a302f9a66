global using Varnhold.Foundation;
global using Varnhold.GameDefine;
