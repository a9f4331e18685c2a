using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The third-person camera the player aims with. After the frame's other work it turns the frame's drag into
/// yaw and pitch, keeps the shoulder offsets out of walls, turns the player to the camera's yaw, places itself
/// for the follow mode and carries the spawn manager along; it also draws the crosshair.
/// </summary>
public sealed class TPSSimpleCameraScript : BaseCameraScript, IMessageHandler, IOverlayDrawable
{
    public const float DragScale = 0.03f;
    public const float HalfDiagonalBase = 15f;

    public float rSmooth = 20f;
    public float cSmooth = 5f;
    public float shootReticleOffset = 6f;
    public float shootReticleFinalPos = 22f;
    public float diffuseSpeed = 5f;
    public float diffuse_shoot = 12f;
    public float shrink_shoot = 6f;
    public float move_shrink = 4f;
    [Transient] public Vector2 reticleScale = Vector2.One;
    [Transient] public float shootReticleTemp;
    [Transient] GlobalMessage? _messages;

    public int Order => 10;

    public override CameraType GetCameraType() => CameraType.TPSCamera;

    protected override void OnCreate()
    {
        base.OnCreate();
        shootReticleTemp = shootReticleFinalPos;
        CrosshairSprites.Register();
        _messages = GlobalMessage.Instance;
        _messages?.RegisterMessageHandler(this);
    }

    // Only the broadcaster it joined: asking for the instance here would create one while a world is torn down.
    protected override void OnDestroyed()
    {
        if (_messages.IsAlive()) _messages!.RemoveMessageHandler(this);
    }

    protected override void OnEnabled() => ScreenOverlay.Add(this);

    protected override void OnDisabled() => ScreenOverlay.Remove(this);

    public void HandleMessage(MessageType type)
    {
        if (type != MessageType.SensitivityChanged || GlobalData.Instance is not { } data) return;
        cameraSwingSpeed = data.Sensitivity;
        Log.Error("Camera Sensitivity Changed :" + cameraSwingSpeed);
    }

    public override void SetCameraRotation(Transform target)
    {
        angelV = 0f;
        angelH = target.EulerAngles.Y;
        Transform.Rotation = Rotations.FromEuler(0f, angelH, 0f);
        ResetCameraPosition();
    }

    public override void ResetCameraPosition()
    {
        if (player?.playerTransform is { } target) Transform.Position = target.TransformPoint(cameraDistanceFromPlayer);
    }

    public override void SetCameraPosition(Transform target) => Transform.Position = target.Position;

    public override void ChangeCameraControl(FollowMode mode) => fMode = mode;

    /// <summary>One shot's aim kick: sideways either way (a zero draw counts as right), always up.</summary>
    public override void DoShootOffset()
    {
        angelH += GameRandom.Range(gunShootStabilityHMin, gunShootStabilityHMax) * Mathx.Sign(GameRandom.Range(-1f, 1f));
        angelV += GameRandom.Range(gunShootStabilityVMin, gunShootStabilityVMax);
    }

    protected override void OnLateStep() => Step(GameTime.Delta);

    public void Step(float dt)
    {
        if (!started || player is null || gameScene is null) return;
        deltaTime = dt;
        var drag = player.inputController?.CameraRotation ?? Vector2.Zero;
        // Following the player the casts run once the view has turned (FollowPlayer), so they probe the
        // direction the camera is then placed along; the other modes keep the offsets up to date here.
        if (fMode != FollowMode.PlayerMode) CheckCameraCollider(dt);
        switch (fMode)
        {
            case FollowMode.PlayerMode:
                FollowPlayer(dt, drag);
                break;
            case FollowMode.Animation:
                if (player.playerIK is { } ik) Transform.SetPositionAndRotation(ik.CameraAnchorPos, ik.CameraAnchorRotate);
                break;
            case FollowMode.SnipeMode:
                FollowSnipe(dt, drag);
                break;
            case FollowMode.CannonMode:
                FollowCannon(dt, drag);
                break;
        }
        if (gameScene.SpawnManagerTransform is { } spawner && player.playerTransform is { } body) spawner.Position = body.Position;
        // A registered hook (the train's sway) has the last word on the camera's own pose.
        if (mainCamera is not null) cameraControl?.Invoke(mainCamera.Owner);
    }

    bool Playing => gameScene?.PlayingState is PlayingState.GamePlaying or PlayingState.WaitForEnd;

    void FollowPlayer(float dt, Vector2 drag)
    {
        if (allowReticleMove) MoveReticle(dt, drag);
        else
        {
            if (GameTime.Scale != 0f)
            {
                angelH += drag.X * DragScale * cameraSwingSpeed * swingSpeedHorizontal;
                angelV += drag.Y * DragScale * cameraSwingSpeed * swingSpeedVertical;
            }
            if (isAngelVFixed) angelV = fixedAngelV;
            angelV = Mathx.Clamp(angelV, minAngelV, maxAngelV);
        }
        if (!Playing || player?.playerTransform is not { } body)
        {
            CheckCameraCollider(dt);
            return;
        }
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.FromEuler(-angelV, angelH, 0f), dt * rSmooth);
        var euler = Transform.EulerAngles;
        body.Rotation = Rotations.FromEuler(0f, euler.Y, 0f);
        CheckCameraCollider(dt);
        Transform.Position = body.TransformPoint(OrbitOffset(cameraDistanceFromPlayer, euler.X));
    }

    /// <summary>
    /// The camera's offset in the player's space for a pitch: it orbits a pivot at (x, y, 0) at radius |z|,
    /// rising as it looks down and dropping below the pivot as it looks up.
    /// </summary>
    public static Vector3 OrbitOffset(Vector3 offset, float pitchDegrees)
    {
        var p = pitchDegrees > 90f ? pitchDegrees - 360f : pitchDegrees;
        var a = MathF.Abs(p) * 0.017453292f;
        var r = MathF.Abs(offset.Z);
        var rise = r * MathF.Sin(a);
        return new Vector3(offset.X, offset.Y + (p < 0f ? -rise : rise), -MathF.Abs(r * MathF.Cos(a)));
    }

    void MoveReticle(float dt, Vector2 drag)
    {
        var dx = reticlePosition.X - Device.ScreenWidth / 2;
        if (dx * drag.X < 0f || MathF.Abs(dx) < reticleLogoRange * Device.ScreenWidth)
        {
            reticlePosition.X += reticleMoveSpeed * drag.X;
            var blocked = limitReticle && ((drag.Y > 0f && reticlePosition.Y <= 40f) || (drag.Y < 0f && reticlePosition.Y > 310f));
            if (!blocked) reticlePosition.Y -= reticleMoveSpeed * drag.Y;
        }
        else
        {
            angelH += dt * drag.X * cameraSwingSpeed;
            reticlePosition.Y -= reticleMoveSpeed * drag.Y;
            angelV = fixedAngelV;
        }
    }

    /// <summary>The drag turns the manned gun; the camera sits at its anchor and looks along it.</summary>
    void FollowCannon(float dt, Vector2 drag)
    {
        if (!Playing || cannon is null) return;
        cannon.Aim(drag.X, drag.Y, cameraSwingSpeed, cSmooth, dt);
        Transform.Position = cannon.GetCameraAnchorPos_BeforeShake();
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.LookRotation(cannon.cameraAnchor.Forward), dt * rSmooth);
    }

    void FollowSnipe(float dt, Vector2 drag)
    {
        if (snipeFinalBulletAnchor is { } anchor && anchor.Owner.IsAlive())
        {
            Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
            return;
        }
        if (GameTime.Scale != 0f)
        {
            var k = (cameraComponent?.FieldOfView ?? CAMERA_SNIPE_FOV) / 60f;
            angelH += k * drag.X * DragScale * cameraSwingSpeed * swingSpeedHorizontal;
            angelV += k * drag.Y * DragScale * cameraSwingSpeed * swingSpeedVertical;
            angelV = Mathx.Clamp(angelV, snipeMinAngelV, snipeMaxAngelV);
            angelH = Mathx.Clamp(angelH, snipeStartAngelH - snipeLimitAngelH, snipeStartAngelH + snipeLimitAngelH);
        }
        if (!Playing || player?.playerTransform is not { } body) return;
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.FromEuler(-angelV, angelH, 0f), dt * rSmooth);
        Transform.Position = body.TransformPoint(snipeCameraAnchor) - Transform.Forward * snipeCameraDistance;
    }

    /// <summary>Whether the crosshair shows this frame.</summary>
    public bool ShowsCrosshair()
    {
        if (GameTime.Now == 0f || GameTime.Scale == 0f || gameScene is null || player is null) return false;
        if (gameScene.PlayingMode is GamePlayingMode.Cannon or GamePlayingMode.SnipeMode) return false;
        if (player.GetState() == Player.CHARGER_STATE || !Playing) return false;
        if (player.inputController is not { EnableShootingInput: true }) return false;
        return player.weapon is not null && !player.BulletEmpty();
    }

    public void Draw()
    {
        if (!ShowsCrosshair()) return;
        var gun = player!.weapon!;
        var red = player.AimState == AimState.Aimed ? "_red" : "";
        var (sx, sy) = (screenXScale, screenYScale);
        var (x, y) = (reticlePosition.X, reticlePosition.Y);
        Put("Dot" + red, CrosshairSprites.Dot, x - sx * CrosshairSprites.Dot.X / 2f, y - sy * CrosshairSprites.Dot.Y / 2f, sx, sy, 1f);

        var target = gun.GetExpectReticleOffset(!player.IsMoving, player.IsShooting, GameTime.Delta, move_shrink);
        var rate = gun.ExpandReticle ? diffuse_shoot : player.IsShooting ? shrink_shoot : move_shrink;
        reticleScale = Vector2.Lerp(reticleScale, new Vector2(target), Mathx.Clamp01(rate * GameTime.Delta));
        if (gun.GetWeaponType() == WeaponType.ShotGun)
        {
            var half = CrosshairSprites.ShotgunHalf;
            Put("Shotgun0" + red, half, x - sx * (half.X / 2f + HalfDiagonalBase * reticleScale.X), y - sy * half.Y / 2f, sx, sy, 1f);
            Put("Shotgun1" + red, half, x - sx * (half.X / 2f - HalfDiagonalBase * reticleScale.X), y - sy * half.Y / 2f, sx, sy, 1f);
        }
        else
        {
            var bx = CrosshairSprites.BarX;
            var by = CrosshairSprites.BarY;
            Put("ReticleX" + red, bx, x - sx * (bx.X / 2f + HalfDiagonalBase * reticleScale.X), y - sy * bx.Y / 2f, sx, sy, 1f);
            Put("ReticleX" + red, bx, x - sx * (bx.X / 2f - HalfDiagonalBase * reticleScale.X), y - sy * bx.Y / 2f, sx, sy, 1f);
            Put("ReticleY" + red, by, x - sx * by.X / 2f, y - sy * (by.Y / 2f + HalfDiagonalBase * reticleScale.Y), sx, sy, 1f);
            Put("ReticleY" + red, by, x - sx * by.X / 2f, y - sy * (by.Y / 2f - HalfDiagonalBase * reticleScale.Y), sx, sy, 1f);
        }
        if (player.AimState == AimState.OutRange)
        {
            var size = CrosshairSprites.OutRange;
            Put("OutRange", size, x - size.X / 2f, y - size.Y / 2f, 1f, 1f, 1f);
        }
        DrawHitMarker(x, y);
    }

    void DrawHitMarker(float x, float y)
    {
        if (player!.HasShootedEnemy)
        {
            player.HasShootedEnemy = false;
            shootReticleTemp = shootReticleOffset;
            return;
        }
        if (MathF.Abs(shootReticleFinalPos - shootReticleTemp) < 1f) return;
        shootReticleTemp = Mathx.Lerp(shootReticleTemp, shootReticleFinalPos, GameTime.Delta * diffuseSpeed);
        var alpha = 1f - (shootReticleTemp - shootReticleOffset) / (shootReticleFinalPos - shootReticleOffset);
        var d = shootReticleTemp + shootReticleOffset;
        var size = CrosshairSprites.HitCorner;
        var (w, h) = (size.X / 2f, size.Y / 2f);
        Put("Hit0", size, x - w - d, y - h - d, 1f, 1f, alpha);
        Put("Hit1", size, x - w + d, y - h - d, 1f, 1f, alpha);
        Put("Hit2", size, x - w + d, y - h + d, 1f, 1f, alpha);
        Put("Hit3", size, x - w - d, y - h + d, 1f, 1f, alpha);
    }

    /// <summary>Draws a piece at a top-left-origin position (the crosshair's), scaled by (sx, sy).</summary>
    static void Put(string name, Vector2 size, float left, float top, float sx, float sy, float alpha)
    {
        if (CrosshairSprites.Get(name) is not { } sprite) return;
        var height = size.Y * sy;
        Draw2D.Sprite(sprite, new Rect(left, Device.ScreenHeight - top - height, size.X * sx, height), new Color(1f, 1f, 1f, alpha));
    }
}
