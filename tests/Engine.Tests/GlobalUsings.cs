global using Xunit;
global using LittleWorlds.Engine;
