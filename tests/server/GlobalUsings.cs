global using System.Net;
global using System.Text.Json.Nodes;
global using Varnhold.GameDefine;
global using Varnhold.Tests.Support;
global using Varnhold.Utility.Design;
