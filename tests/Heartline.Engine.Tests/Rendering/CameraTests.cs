/*
 * Checks the orthographic camera on a 1080 × 1920 screen: conversion between screen and world, the
 * choice of the main camera, and the background. Screen points passed to the camera count from the
 * bottom left, whereas vertices in the rendered frame count y downwards from the top. Tests that
 * place or pick cameras themselves create the world without the default one.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(5f, 0f, 0f, 0f, 0f, -10f)]
    [InlineData(5f, 540f, 960f, 0f, 0f, -10f)]
    [InlineData(1f, 1080f, 1920f, 3f, -2f, -10f)]
    [InlineData(12.5f, -10f, 430f, -7f, 4f, 0f)]
    [InlineData(0.25f, 33f, 1901f, 1f, 1f, -3f)]
    public void ScreenToWorldAndBackIsTheSamePoint(float size, float x, float y, float camX, float camY, float camZ)
    {
        using var host = HeadlessWorld.Create(withCamera: false);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.LocalPosition = new Vector3(camX, camY, camZ);

        // The z passed in is the distance in front of the camera, so -camZ lands on the plane z =
        // 0: a camera at -10 looks 10 units ahead.
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, -camZ));
        var back = camera.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(0f, world.Z, 4);
    }

    /// <summary>
    /// Half the height, 960 pixels, spans 5 units, so half the width spans 540 / 960 × 5 = 2.8125.
    /// </summary>
    [Theory]
    // Centre of the screen is the camera; the top edge is OrthographicSize above it; x uses the same scale.
    [InlineData(540f, 960f, 0f, 0f)]
    [InlineData(540f, 1920f, 0f, 5f)]
    [InlineData(540f, 0f, 0f, -5f)]
    [InlineData(0f, 960f, -2.8125f, 0f)]
    [InlineData(1080f, 0f, 2.8125f, -5f)]
    public void ScreenPointsFromTheBottomLeftMapToTheVisibleArea(float x, float y, float worldX, float worldY)
    {
        using var host = HeadlessWorld.Create();

        var world = Camera.Main!.ScreenToWorldPoint(new Vector3(x, y, 0f));

        Assert.Equal(worldX, world.X, 4);
        Assert.Equal(worldY, world.Y, 4);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraOfThisWorld()
    {
        using var host = HeadlessWorld.Create(withCamera: false);
        Assert.Null(Camera.Main);
        var first = new GameObject("First").AddComponent<Camera>();
        var second = new GameObject("Second").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);

        // Disabling the first camera hands the role to the next enabled one at once, without a
        // step.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
    }

    [Fact]
    public void BackgroundFillsTheViewportBeforeWorldObjects()
    {
        using var host = HeadlessWorld.Create();
        Camera.Main!.BackgroundColor = new ColorF(0.2f, 0.4f, 0.6f);
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        // Even an order far below zero must not get ahead of the background.
        sprite.SortingOrder = -100;

        host.Step();

        var frame = host.Frame;
        // Channels scale by 255: 0.2 gives 51, 0.4 gives 102 and 0.6 gives 153. The first vertex
        // of the first batch belongs to the background quad, and vertex 2 is its bottom right
        // corner.
        Assert.Equal(new Color32(51, 102, 153, 255), frame.Vertices[frame.Batches[0].FirstVertex].Color);
        Assert.Equal(new Vector2(1080f, 1920f), frame.Vertices[2].Position);
    }
}
