global using System.Globalization;
global using System.Numerics;
global using Quendo.Engine;
global using Quendo.Engine.Drawing;
