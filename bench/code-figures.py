#!/usr/bin/env python3
# Run from the repository root: python3 bench/code-figures.py [ROOT]
"""Figures of the game layer's shape: largest classes, public mutable fields, singleton uses, wallet write sites,
folder import circles and copy-paste pairs."""
import os, re, subprocess, sys, collections, itertools
root = sys.argv[1] if len(sys.argv) > 1 else '.'
game = os.path.join(root, 'src', 'Morvanta')
files = []
for d, _, fs in os.walk(game):
    if '/obj' in d or '/bin' in d: continue
    files += [os.path.join(d, f) for f in fs if f.endswith('.cs')]
cls_lines = collections.Counter(); cls_public = collections.Counter(); cls_files = collections.defaultdict(set)
decl = re.compile(r'^\s*(?:public|internal)?\s*(?:sealed |static |abstract )*(?:partial )?(?:class|struct|record) (\w+)')
pub_member = re.compile(r'^\s*public (?!class|struct|record|enum|interface|delegate)')
field = re.compile(r'^\s*public (?!const|readonly|static readonly|event|override|abstract|virtual|class|struct|record|enum|interface|delegate|partial)(?:static )?[\w<>\[\],.? ]+? (\w+)\s*(=[^>].*)?;\s*$')
mutable = 0; null_bang = 0; instance = 0; instance_files = set(); current = 0; wallet = []
ns_of = {}; imports = collections.defaultdict(set)
for f in files:
    rel = os.path.relpath(f, game); folder = rel.split(os.sep)[0] if os.sep in rel else '.'
    text = open(f, encoding='utf-8-sig').read(); lines = text.splitlines()
    cur = None
    for ln in lines:
        m = decl.match(ln)
        if m and cur is None: cur = m.group(1)
        if cur and pub_member.match(ln): cls_public[cur] += 1
        if field.match(ln) and '(' not in ln.split('=')[0]:
            mutable += 1
            if '= null!' in ln: null_bang += 1
    if cur: cls_lines[cur] += len(lines); cls_files[cur].add(rel)
    n = text.count('GameManager.Instance'); instance += n
    if n: instance_files.add(rel)
    current += text.count('LoopContext.Current.Get<')
    for i, ln in enumerate(lines):
        if re.search(r'totalUserCells\s*(=[^=]|\+=|-=)', ln): wallet.append(f'{rel}:{i+1}')
    for m in re.finditer(r'^using Morvanta\.(\w+)', text, re.M):
        if m.group(1) not in ('Engine',) and m.group(1) != folder: imports[folder].add(m.group(1))
print('largest classes (lines over all partial files, public members, files):')
for c, n in cls_lines.most_common(6): print(f'  {c}: {n} lines, {cls_public[c]} public members, {len(cls_files[c])} files')
print(f'classes over 400 lines: {sum(1 for n in cls_lines.values() if n > 400)}')
print(f'public mutable fields: {mutable} ({null_bang} of them "= null!")')
print(f'GameManager.Instance uses: {instance} in {len(instance_files)} files')
print(f'LoopContext.Current.Get<> sites: {current}')
print(f'cell wallet write sites: {len(wallet)} in {len(set(w.split(":")[0] for w in wallet))} files')
circles = sorted({tuple(sorted((a, b))) for a in imports for b in imports[a] if a in imports.get(b, set())})
print(f'folder circles (two-way imports): {len(circles)}: ' + ', '.join(f'{a}<->{b}' for a, b in circles))
out = subprocess.run(['duplicates', '--repo', os.path.join(root, 'src'), '--seconds', '60'], capture_output=True, text=True).stdout
print('duplicates in src/: ' + out.splitlines()[0] if out else 'duplicates: n/a')
