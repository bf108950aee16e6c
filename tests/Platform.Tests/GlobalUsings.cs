global using Xunit;
global using Skyrift.Engine;
global using Skyrift.TestKit;
