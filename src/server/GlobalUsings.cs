global using System.Globalization;
global using System.Text.Json;
global using System.Text.Json.Nodes;
global using Varnhold.GameDefine;
global using Varnhold.Utility.Design;
