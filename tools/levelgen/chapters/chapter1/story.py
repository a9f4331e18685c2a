"""Level 12's landing signal: the closing plot plays the pad mast's signal animation, whose clip events start the
beacon spinning on the mast (an animator it plays by index) and the flare's red smoke (a particle system by index).

The mast sits under the closing plot, so it shows only while that plot runs; the clips and controllers it plays
are written here with the scene.
"""
import os

from levelkit import write_json

CLIPS = "Animation/Clips/Story"
CONTROLLERS = "Animation/Controllers"
SIGNAL, SPIN = "Signal", "Spin"


class PadSignal:
    """The mast at the pad's near corner: `action` is the closing plot's action, `node` the mast under the plot."""

    def __init__(self, position):
        self.position = list(position)

    def action(self, begin):
        return {"Type": "ANIMATION", "BeginTime": begin, "EndedTime": begin + 0.5, "PlotAnimator": "story_signal",
                "ActionName": SIGNAL}

    def node(self):
        flare = {"type": "ParticleSystem", "SharedMaterials": ["Materials/Effects/Smoke"], "PlayOnAwake": False,
                 "Looping": True, "Duration": 1, "RateOverTime": 18, "SimulationSpace": "World",
                 "StartLifetime": [1.2, 2.0], "StartSpeed": [1.5, 2.5], "StartSize": [0.5, 0.9],
                 "Shape": "Cone", "ShapeAngle": 12, "ShapeRadius": 0.1, "StartColor": "#ff4a3ad0",
                 "SizeOverLifetime": [[0, 0.6], [1, 2.2]],
                 "ColorOverLifetime": {"Keys": [{"Time": 0, "Color": "#ff5a40e0"}, {"Time": 1, "Color": "#80303000"}]}}
        return {"name": "PadSignal", "id": "story_signal", "position": self.position,
                "components": [
                    {"type": "Animator", "Controller": f"{CONTROLLERS}/PadSignal"},
                    {"type": "StoryAnimatorKeyFrameListener", "aniInfo": [{"id": 0, "animator": "story_beacon", "aniName": SPIN}]},
                    {"type": "StoryCGParticles", "allParticles": ["story_flare"]},
                    {"type": "StoryCGAnimatorListener", "CGParticles": "story_signal"},
                ],
                "children": [
                    {"name": "Mast", "position": [0, 1.1, 0], "scale": [0.12, 2.2, 0.12],
                     "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cylinder"},
                                    {"type": "MeshRenderer", "SharedMaterials": ["Materials/Story/Mast"]}]},
                    {"name": "Beacon", "id": "story_beacon", "position": [0, 2.3, 0],
                     "components": [{"type": "Animator", "Controller": f"{CONTROLLERS}/PadBeacon"}],
                     "children": [{"name": "Lamp", "position": [0.18, 0, 0], "scale": [0.3, 0.2, 0.2],
                                   "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"},
                                                  {"type": "MeshRenderer", "SharedMaterials": ["Materials/Story/Beacon"]}]}]},
                    {"name": "Flare", "id": "story_flare", "position": [0, 0.2, 0.6], "rotation": [-90, 0, 0],
                     "components": [flare]},
                ]}

    def write(self, root):
        res = os.path.join(root, "Resources")
        write_json(os.path.join(res, *CLIPS.split("/"), "PadSignal.clip.json"), {
            "// purpose": "The pad's landing signal: the mast's beacon starts turning, then the flare's smoke rises.",
            "Length": 1.0,
            "Poses": [{"Time": 0, "Move": {"": [0, 0, 0]}}, {"Time": 1.0, "Move": {"": [0, 0, 0]}}],
            "Events": [{"Time": 0.1, "Function": "DoControlAnimator", "Int": 0},
                       {"Time": 0.3, "Function": "PlayParticle", "Int": 0}]})
        write_json(os.path.join(res, *CLIPS.split("/"), "PadBeaconSpin.clip.json"), {
            "// purpose": "The mast's beacon turning once a second.",
            "Length": 1.0, "Loop": True,
            "Poses": [{"Time": t / 4, "Rotate": {"": [0, 90 * t, 0]}} for t in range(5)]})
        write_json(os.path.join(res, *CONTROLLERS.split("/"), "PadSignal.controller.json"), {
            "// purpose": "The pad mast: at rest until the closing plot plays its signal.",
            "Parameters": {},
            "Layers": [{"Name": "Base Layer", "States": [{"Name": "Idle"}, {"Name": SIGNAL, "Clip": f"{CLIPS}/PadSignal"}]}]})
        write_json(os.path.join(res, *CONTROLLERS.split("/"), "PadBeacon.controller.json"), {
            "// purpose": "The mast's beacon: still until the signal starts it turning.",
            "Parameters": {},
            "Layers": [{"Name": "Base Layer", "States": [{"Name": "Idle"}, {"Name": SPIN, "Clip": f"{CLIPS}/PadBeaconSpin"}]}]})
        for name, color in (("Mast", "#3a3d42"), ("Beacon", "#ff3a2a")):
            write_json(os.path.join(res, "Materials", "Story", name + ".mat.json"),
                       {"shader": "Mobile/Diffuse", "properties": {"_Color": color}})
