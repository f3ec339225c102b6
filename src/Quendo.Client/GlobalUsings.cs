global using System.Globalization;
global using System.Numerics;
global using Quendo.Engine;
global using Quendo.Engine.Audio;
global using Quendo.Engine.Drawing;
global using Quendo.Engine.Storage;
global using Quendo.Engine.Tweening;
global using Quendo.Engine.Web;
