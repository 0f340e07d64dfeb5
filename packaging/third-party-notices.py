#!/usr/bin/env python3
"""Writes the notices of the NuGet packages compiled into the native program: for every package of the app's
linux-x64 target that brings code or a native library, its name, version, project address, copyright and the
full text of its licence (the package's own licence file, else the text of its licence expression from
licence-texts/). A package whose licence has no text here stops the packing, so nothing ships unnoticed.

    third-party-notices.py app/obj/project.assets.json OUT.txt

With --native, the same for the libraries compiled into a native library, as a description lists them
(libraylib-parts.json): each part's strings must be in the binary, and no string of a library the description
says is left out may be, so the list and the binary cannot drift apart unnoticed.

    third-party-notices.py --native libraylib.so libraylib-parts.json OUT.txt
"""
import json
import os
import re
import sys
import xml.etree.ElementTree as ET

HERE = os.path.dirname(os.path.abspath(__file__))

# What a package's own metadata does not say.
EXTRA = {
    # The native library the binding ships (libraylib.so) is the raylib library itself.
    "Raylib-cs": {"copyright": "Copyright (c) 2018-2025 raylib-cs team",   # its project's LICENSE; the package has none
                  "also": "libraylib.so is the raylib library (zlib License, Copyright (c) Ramon Santamaria and the "
                          "raylib contributors, https://www.raylib.com) and the libraries it compiles in: see "
                          "libraylib.txt beside this file."},
    # Declares no licence in its package: a port of stb_image_write, which its authors offer as public domain or
    # under the MIT licence.
    "StbImageWriteSharp": {"license": "Unlicense OR MIT", "copyright": "Copyright (c) the StbImageWriteSharp authors"},
}


def text_of(expression):
    for name in re.split(r"\s+OR\s+", expression.strip("() ")):
        path = os.path.join(HERE, "licence-texts", name + ".txt")
        if os.path.exists(path):
            return name, open(path, encoding="utf-8").read()
    sys.exit(f"third-party-notices: no licence text for '{expression}' in {HERE}/licence-texts")


def assembly_copyright(folder):
    """The copyright line an assembly of the package carries (its AssemblyCopyright attribute), read from the
    package's own files; None where no assembly of it has one."""
    for root, _, files in sorted(os.walk(os.path.join(folder, "lib"))):
        for f in sorted(files):
            if not f.endswith(".dll"):
                continue
            data = open(os.path.join(root, f), "rb").read()
            # A custom attribute's blob: the prolog 01 00, the string's length, the string (UTF-8).
            for m in re.finditer(rb"\x01\x00([\x01-\x7f])(Copyright)", data):
                n = m.group(1)[0]
                text = data[m.start(2):m.start(2) + n]
                if len(text) == n:
                    return text.decode("utf-8", "replace").strip()
    return None


def licence_file_copyright(text):
    """The first copyright line of a licence file, as the file writes it."""
    m = re.search(r"(?im)^\s*(copyright\b.*\S)\s*$", text)
    return m.group(1) if m else None


def main(assets_path, out_path):
    assets = json.load(open(assets_path, encoding="utf-8"))
    roots = list(assets.get("packageFolders", {}))
    # The linux-x64 target where the native build restored one, else the plain target (a later Debug build
    # restores without it): the same packages but for the native compiler's, which bring no code of their own.
    targets = assets["targets"]
    target = next((v for k, v in targets.items() if k.endswith("/linux-x64")), None) or next(iter(targets.values()))
    parts = []
    for key, info in sorted(target.items(), key=lambda kv: kv[0].lower()):
        if info.get("type") != "package" or not (info.get("runtime") or info.get("native") or info.get("runtimeTargets")):
            continue
        name, version = key.split("/")
        folder = next((os.path.join(r, name.lower(), version) for r in roots
                       if os.path.isdir(os.path.join(r, name.lower(), version))), None)
        if folder is None:
            sys.exit(f"third-party-notices: {name} {version} is not in the package folders {roots}")
        nuspec = ET.parse(os.path.join(folder, name.lower() + ".nuspec")).getroot()
        meta = {el.tag.split("}")[1]: el for el in nuspec.iter() if el.tag.endswith(("}license", "}copyright", "}projectUrl"))}
        extra = EXTRA.get(name, {})
        copyright = (meta["copyright"].text if "copyright" in meta else None) or assembly_copyright(folder) \
            or extra.get("copyright") or f"Copyright (c) the {name} authors"
        head = [f"{name} {version}"]
        if "projectUrl" in meta:
            head.append(meta["projectUrl"].text)
        licence = meta.get("license")
        if licence is not None and licence.get("type") == "file":
            head.append("Licence: the package's own file")
            body = open(os.path.join(folder, licence.text), encoding="utf-8").read()
            # A line written here must say what the package's own licence file says.
            own = licence_file_copyright(body)
            if own and "copyright" in extra and extra["copyright"] != own:
                sys.exit(f"third-party-notices: {name} {version}: the copyright line given here ('{extra['copyright']}') "
                         f"is not its licence file's ('{own}')")
        else:
            expression = licence.text if licence is not None else extra.get("license")
            if not expression:
                sys.exit(f"third-party-notices: {name} {version} declares no licence and none is known here")
            chosen, body = text_of(expression)
            head.append(f"Licence: {expression}" + (f" (used under {chosen})" if chosen != expression else ""))
            body = body.replace("{copyright}", copyright) if "{copyright}" in body else copyright + "\n\n" + body
        for notice in sorted(os.listdir(folder)):
            if re.match(r"(?i)third[-_ ]party[-_ ]notices", notice):
                body += "\n" + open(os.path.join(folder, notice), encoding="utf-8").read()
        if "also" in extra:
            head.append(extra["also"])
        parts.append("\n".join(head) + "\n\n" + body.strip() + "\n")
    rule = "\n" + "=" * 78 + "\n\n"
    with open(out_path, "w", encoding="utf-8") as out:
        out.write("Libraries compiled into the program or shipped beside it, with their licences.\n" + rule)
        out.write(rule.join(parts))
    print(f"{len(parts)} packages")


def native(binary_path, parts_path, out_path):
    binary = open(binary_path, "rb").read()
    description = json.load(open(parts_path, encoding="utf-8"))
    name = os.path.basename(binary_path)
    parts = []
    for part in description["parts"]:
        missing = [m for m in part["markers"] if m.encode() not in binary]
        if missing:
            sys.exit(f"third-party-notices: {name} holds no {', '.join(missing)} of {part['name']}: "
                     f"the library changed, bring {parts_path} up to date")
        bodies = []
        for term in re.split(r"\s+AND\s+", part["license"]):
            chosen, body = text_of(term)
            bodies.append(body.replace("{copyright}", part["copyright"]) if "{copyright}" in body
                          else part["copyright"] + "\n\n" + body)
        head = [part["name"], part["url"], f"In {name}: {part['use']}", f"Licence: {part['license']}"]
        parts.append("\n".join(head) + "\n\n" + "\n\n".join(b.strip() for b in bodies) + "\n")
    for left_out in description.get("notShipped", []):
        found = [m for m in left_out["markers"] if m.encode() in binary]
        if found:
            sys.exit(f"third-party-notices: {name} now holds {left_out['name']} ({', '.join(found)}): "
                     f"list it with its licence in {parts_path}")
    rule = "\n" + "=" * 78 + "\n\n"
    with open(out_path, "w", encoding="utf-8") as out:
        out.write(f"The libraries compiled into {name}, with their licences.\n" + rule)
        out.write(rule.join(parts))
    print(f"{len(parts)} parts")


if __name__ == "__main__":
    if len(sys.argv) == 5 and sys.argv[1] == "--native":
        native(*sys.argv[2:])
    elif len(sys.argv) == 3:
        main(*sys.argv[1:])
    else:
        sys.exit(__doc__)
