global using Material.Icons;
global using Quendo.Atlases;
global using Quendo.Content.Catalogue;
global using Quendo.Content.Kit;
global using SkiaSharp;
