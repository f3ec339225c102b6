/*
 * Holds the one table of where face parts lie and how they stack. Painters draw in these
 * coordinates, AvatarArt cuts sprites to a layer's rectangle, and FaceSheets walks All to put them
 * together again. Left ears, orbits, eyes and brows are twins of the right ones; shirt, beard and
 * hair layers are repeated under new names for sprites that lie over the same area. A layer's
 * place in All decides what it covers, and FaceSheets matches layers by name, so a rename must be
 * made there too.
 */
using Quendo.Content.Art.Layers;

namespace Quendo.Content.Art.Faces;

/// <summary>Where the parts of a face lie. x counts from the middle of the face and y down from the frame's top.</summary>
public static class FaceLayers
{
    /// <summary>
    /// The Shirt layer ends at the frame's lower edge: 329 + 132 = 461.
    /// </summary>
    public static readonly SKRect Frame = SKRect.Create(-248, 0, 496, 461);

    public static readonly Layer HairBack = new("HairBack", -150, 130, 300, 230);
    /// <summary>
    /// Starts at x 88 while Head reaches 104, so the two overlap and the head, drawn later, hides
    /// the ear's inner edge.
    /// </summary>
    public static readonly Layer Ear = new("EarRight", 88, 166, 35, 76);
    public static readonly Layer Head = new("Head", -104, 54, 208, 365);
    public static readonly Layer Shirt = new("Shirt", -232, 329, 464, 132);
    public static readonly Layer Chin = new("Chin", -100, 170, 200, 180);
    public static readonly Layer Orbit = new("OrbitRight", 2, 145, 84, 99);
    public static readonly Layer Eye = new("EyeRight", 13, 179, 60, 26);
    public static readonly Layer Brow = new("BrowRight", 8, 149, 74, 32);
    public static readonly Layer Beard = new("Beard", -104, 196, 208, 176);
    public static readonly Layer Mouth = new("Mouth", -46, 261, 92, 38);
    public static readonly Layer Nose = new("Nose", -42, 162, 84, 100);
    public static readonly Layer Hair = new("Hair", -150, 0, 300, 240);

    /// <summary>The layers that only ever show one sprite, named by its key, in drawing order.</summary>
    private static readonly Layer[] Behind = [Extra("sphairbndbck", 60, 100, 130, 130)];

    /// <summary>
    /// This group and the other private ones must be declared before All, which spreads them.
    /// Static fields are set in text order, and spreading a null array would make the type fail to
    /// initialize.
    /// </summary>
    private static readonly Layer[] OnSkin =
    [
        Extra("speyecol", -80, 204, 160, 40),
        Extra("wnd1", -88, 160, 92, 72),
        Extra("wnd2", 22, 200, 70, 70),
        Extra("wnd3", 6, 102, 80, 66),
        Extra("wnd4", -86, 212, 64, 72),
        Extra("wnd5", -24, 246, 70, 70),
    ];

    /// <summary>
    /// Kept out of Worn because it goes over the beard but under the mouth, nose and hair.
    /// </summary>
    private static readonly Layer StripedBeard = Extra("spstrpbrdcol", -65, 250, 130, 150);

    /// <summary>
    /// Drawn after the hair. Where gear has a col and a tp layer, both share one rectangle and the
    /// tinted cloth comes first, so its print lies on top.
    /// </summary>
    private static readonly Layer[] Worn =
    [
        Extra("hair1b", -108, 94, 216, 54),
        Extra("hair2b", -36, 49, 72, 20),
        Extra("hair6b", -20, 43, 40, 20),
        Extra("spsklmskcol", -106, 206, 212, 180),
        Extra("spsklmsktp", -106, 206, 212, 180),
        Extra("spgasmsk", -108, 154, 216, 200),
        Extra("sppltgls", -104, 166, 208, 70),
        Extra("spspglscol", -106, 162, 212, 64),
        Extra("spspglstp", -106, 162, 212, 64),
        Extra("sprst", -140, 20, 280, 300),
        Extra("sphairbndcol", -108, 100, 216, 64),
        Extra("sphairbndtp", -108, 100, 216, 64),
        Extra("spbndcol", -110, 44, 260, 180),
        Extra("spbndtp", -110, 44, 260, 180),
        Extra("sphatcol", -121, 24, 242, 150),
        Extra("sphattp", -121, 24, 242, 150),
        Extra("sphdprt", -126, 40, 252, 300),
    ];

    /// <summary>Every layer, from back to front.</summary>
    public static readonly IReadOnlyList<Layer> All =
    [
        HairBack,
        .. Behind,
        Ear.Twin("EarLeft"),
        Ear,
        Head,
        Shirt,
        Shirt with
        {
            Name = "ShirtTexture",
        },
        Shirt with
        {
            Name = "ShirtDetails",
        },
        Chin,
        Orbit.Twin("OrbitLeft"),
        Orbit,
        .. OnSkin,
        Eye.Twin("EyeLeft"),
        Eye,
        Brow.Twin("BrowLeft"),
        Brow,
        Beard,
        Beard with
        {
            Name = "BeardHighlight",
        },
        StripedBeard,
        Mouth,
        Nose,
        Hair,
        Hair with
        {
            Name = "HairHighlight",
        },
        .. Worn,
    ];

    /// <summary>
    /// Single throws when no layer or more than one has the name, so names in All must be unique
    /// and a missing one shows up during registration.
    /// </summary>
    public static Layer Named(string name) => All.Single(layer => layer.Name == name);

    /// <summary>
    /// The key doubles as the layer's name, which lets AvatarArt find the layer from a Gear key
    /// alone.
    /// </summary>
    private static Layer Extra(string key, float x, float y, float width, float height) =>
        new(key, x, y, width, height) { Optional = true };
}
