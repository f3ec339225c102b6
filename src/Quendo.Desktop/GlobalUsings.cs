global using System.Numerics;
global using Quendo.Engine;
global using SDL;
global using static SDL.SDL3;
