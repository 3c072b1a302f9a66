global using Varnhold.Account;
global using Varnhold.Engine;
global using Varnhold.Foundation;
global using Varnhold.GameDefine;
global using Varnhold.Tests.Support;
global using Varnhold.UI;
